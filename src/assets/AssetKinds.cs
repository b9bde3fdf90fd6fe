namespace Tavren.Assets;

/// <summary>What an asset key can point at. Each kind is also the content folder that holds its files.</summary>
public static class AssetKinds
{
    public const string Sprite = "sprites";
    public const string Sound = "sounds";
    public const string Figure = "figures";
    public const string Motion = "motions";
    public const string Particles = "particles";
    public const string Effects = "effects";
    public const string EffectTemplate = "effect_templates";
    public const string CutIn = "cut_ins";
}
