namespace Tavren.Screens.TitleHome;

/// <summary>The player's picture, name and id, and who stands at home.</summary>
public sealed class ProfileTab
{
    private const float PortraitSize = 360;

    public readonly HomeMembers members = new();
    public Image playerIcon = null!;
    public Image playerFrame = null!;
    public Button playerIconButton = null!;
    public Button playerFrameButton = null!;
    public Label nameText = null!;
    public Button nameButton = null!;
    public Label playerIdText = null!;
    public Button playerIdButton = null!;

    public SceneObject Build() => Kit.Row(
        Kit.Column(
            Kit.Stack(
                Kit.Picture("UISprite/ui_ico_character_base_cd").Stretched(16),
                Kit.Picture(out playerIcon).Stretched(22),
                Kit.Picture(out playerFrame).Stretched()).Sized(PortraitSize, PortraitSize),
            Kit.SmallButton("アイコンを変更", out playerIconButton),
            Kit.SmallButton("フレームを変更", out playerFrameButton)).Aligned(Align.Center).Wide(PortraitSize),
        Kit.Column(
            SettingRow.Of("団長の名前", Kit.Text(out nameText, "", Theme.Text.Strong).Flexible(), Kit.SmallButton("変更", out nameButton).Wide(180)),
            SettingRow.Of("プレイヤーID", Kit.Text(out playerIdText, "", Theme.Text.Number).Flexible(), Kit.SmallButton("コピー", out playerIdButton).Wide(180)),
            Kit.Heading("ホームのメンバー"),
            members.Build()).Aligned(Align.Center).Flexible()).Spaced(64);
}
