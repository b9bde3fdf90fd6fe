namespace Lumo;

/// <summary>The screen that covers the others while they change.</summary>
public sealed class UIFade(string templatePath) : UIBase(templatePath, UIGroup.SystemFade, UIPreset.SystemIndicator);
