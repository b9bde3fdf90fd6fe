namespace Tavren.Screens.TitleHome;

/// <summary>The player's picture, name and id, and who stands at home.</summary>
public sealed class ProfileTab
{
    private const float PortraitSize = 360;
    private const float FaceInset = 22;

    /// <summary>Where the frames' border cuts each corner: the line on which x + y is this share of half the side, from the middle.</summary>
    private const float FrameCorner = 103 / 64f;

    public readonly HomeMembers members = new();
    public Image playerIcon = null!;
    public Image playerFrame = null!;
    public Button playerIconButton = null!;
    public Button playerFrameButton = null!;
    public Label nameText = null!;
    public Button nameButton = null!;
    public Label playerIdText = null!;
    public Button playerIdButton = null!;

    /// <summary>Cuts the face's corners on the middle of the border's, so that none of it shows beyond the frame.</summary>
    private static float FaceCornerCut => PortraitSize - 2 * FaceInset - FrameCorner * PortraitSize / 2;

    public SceneObject Build() => Kit.Row(
        Kit.Column(
            Kit.Stack(
                Kit.Picture("UISprite/ui_ico_character_base_cd").Stretched(16),
                Kit.Stack(Kit.Picture(out playerIcon).Stretched()).Clipped(FaceCornerCut).Stretched(FaceInset),
                Kit.Picture(out playerFrame).Stretched()).Sized(PortraitSize, PortraitSize),
            Kit.SmallButton("アイコンを変更", out playerIconButton),
            Kit.SmallButton("フレームを変更", out playerFrameButton)).Aligned(Align.Center).Wide(PortraitSize),
        Kit.Column(
            SettingRow.Of("団長の名前", Kit.Text(out nameText, "", Theme.Text.Strong).Flexible(), Kit.SmallButton("変更", out nameButton).Wide(180)),
            SettingRow.Of("プレイヤーID", Kit.Text(out playerIdText, "", Theme.Text.Number).Flexible(), Kit.SmallButton("コピー", out playerIdButton).Wide(180)),
            Kit.Heading("ホームのメンバー"),
            members.Build()).Aligned(Align.Center).Flexible()).Spaced(64);
}
