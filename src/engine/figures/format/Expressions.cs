namespace Tavren.Engine.Figures;

/// <summary>The eight tiles of a sheet of eyes, four to a row.</summary>
public enum Eyes
{
    Open,
    Half,
    Closed,
    Happy,
    Fierce,
    Hurt,
    Wide,
    Sad,
}

/// <summary>The eight tiles of a sheet of mouths, four to a row.</summary>
public enum Mouth
{
    Smile,
    Firm,
    Open,
    Shout,
    Grin,
    Grit,
    Round,
    Frown,
}
