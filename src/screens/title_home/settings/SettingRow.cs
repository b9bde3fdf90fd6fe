namespace Tavren.Screens.TitleHome;

/// <summary>A line of the settings screen: its caption, and then what it shows or sets.</summary>
internal static class SettingRow
{
    private const float CaptionWidth = 270;
    private const float Height = 100;

    public static SceneObject Of(string caption, params ReadOnlySpan<EngineObject?> contents) =>
        Kit.Well(Kit.Row([Kit.Text(caption, Theme.Text.Heading).Wide(CaptionWidth), .. contents]).Spaced(Theme.Space.Wide).Flexible())
            .Padded(Theme.Space.Margin, 0).High(Height);
}
