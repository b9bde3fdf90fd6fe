/*
 * Lists the libraries in use, with their purpose and licence, in a dialog that can only be closed.
 * Build turns each entry of the table into a row with Library and puts the rows in a scrolling
 * list. The table is written by hand and not read from the build, so it has to be kept in step
 * with the libraries shipped.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>Shows the libraries that the game ships with.</summary>
public sealed class UILicensePresenter() : DialogPresenter<UILicenseView>("UIBase/UILicense")
{
    protected override void Bind() => CloseOn(view.closeButton);
}

/// <summary>Each library, what it does here, and its licence.</summary>
public sealed class UILicenseView : DialogFrameView
{
    private static readonly (string Name, string Use, string License)[] libraries =
    [
        (".NET", "実行環境", "MIT"),
        ("SDL", "ウィンドウ・入力・音声", "zlib"),
        ("ppy.SDL3-CS", "SDLの呼び出し", "MIT"),
        ("Silk.NET", "OpenGLの呼び出し", "MIT"),
        ("Microsoft.Extensions.DependencyModel", "Silk.NETの部品の読み込み", "MIT"),
        ("Microsoft.DotNet.PlatformAbstractions", "Silk.NETの部品の読み込み", "MIT"),
        ("Skia", "文字と図形の描画", "BSD-3-Clause"),
        ("SkiaSharp", "Skiaの呼び出し", "MIT"),
        ("HarfBuzz, HarfBuzzSharp", "文字の配置", "MIT"),
        ("Svg.Skia, Svg.Model, ShimSkiaSharp", "SVGの描画", "MIT"),
        ("Svg.Custom", "SVGの読み込み", "MS-PL"),
        ("ExCSS", "スタイルの読み込み", "MIT"),
        ("R3", "イベントの処理", "MIT"),
        ("YamlDotNet", "データの読み込み", "MIT"),
        ("SQLite", "記録の保存", "Public Domain"),
        ("SQLitePCLRaw", "SQLiteの呼び出し", "Apache-2.0"),
        ("Microsoft.Data.Sqlite", "SQLiteの呼び出し", "MIT"),
    ];

    public Button closeButton = null!;

    [Template("UIBase/UILicense")]
    public static SceneObject Build()
    {
        var view = new UILicenseView();
        // The height is fixed because the list outgrows it: 17 rows of 84 come to 1428, against
        // 920 for the whole dialog. The flexible well takes what the title and text leave, and the
        // rows scroll within it.
        return Kit.Dialog(view, width: 1360, height: 920,
            Kit.Title("ライセンス"),
            Kit.CloseButton(out view.closeButton),
            Kit.Text("本ゲームは、次のソフトウェアを利用しています。").Centered(),
            Kit.Well(Kit.Scroll(out _, [.. libraries.Select(Library)])).Flexible());
    }

    /// <summary>
    /// Name and licence have fixed widths and the use takes the rest, so the columns line up from
    /// row to row.
    /// </summary>
    private static SceneObject Library((string Name, string Use, string License) library) => Kit.ListRow(
        Kit.Text(library.Name, Theme.Text.Strong).Wide(460),
        Kit.Text(library.Use, Theme.Text.Caption).Flexible(),
        Kit.Text(library.License, Theme.Text.Heading).Wide(260)).High(84);
}
