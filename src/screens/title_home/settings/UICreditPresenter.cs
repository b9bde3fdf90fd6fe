/*
 * Shows the credits in a dialog that has nothing to do but close. Build turns each entry of the
 * table into a block with Credit, in the order of the table, so new credits need only a new entry.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>Shows who made the game.</summary>
public sealed class UICreditPresenter() : DialogPresenter<UICreditView>("UIBase/UICredit")
{
    protected override void Bind() => CloseOn(view.closeButton);
}

/// <summary>The credits.</summary>
public sealed class UICreditView : DialogFrameView
{
    /// <summary>
    /// Names are laid out as one paragraph, in which \n starts a new line, as in the cast's entry.
    /// </summary>
    private static readonly (string Role, string Names)[] credits =
    [
        ("企画・プログラム・美術・音楽", "よふかし工房"),
        ("出演", "リゼット　ミルフィ　コハク　イグナ\nラビィ　シグレ　トルテ　ガルド"),
        ("協力", "ほしくず亭　ふくろう商店　星の井戸のはぐれものたち"),
        ("スペシャルサンクス", "灯りを持ち帰ってくれる、すべての団長さん"),
    ];

    public Button closeButton = null!;

    [Template("UIBase/UICredit")]
    public static SceneObject Build()
    {
        var view = new UICreditView();
        return Kit.Dialog(view, width: 1180,
            Kit.Title("クレジット"),
            Kit.CloseButton(out view.closeButton),
            Kit.Picture("title/logo").Sized(456, 200),
            Kit.Column([.. credits.Select(Credit)]).Spaced(Theme.Space.Wide));
    }

    private static SceneObject Credit((string Role, string Names) credit) =>
        Kit.Column(Kit.Text(credit.Role, Theme.Text.Heading).Centered(), Kit.Paragraph(credit.Names).Centered()).Spaced(0);
}
