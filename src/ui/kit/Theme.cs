namespace Tavren.UI;

/// <summary>The interface's colours, type, spacing and sizes, in canvas units. No template has values of its own for these.</summary>
public static class Theme
{
    /// <summary>The colour of a rarity, from 1 (common) to 5 (legendary); grey for any other value.</summary>
    public static Color Rarity(int rarity) => rarity switch
    {
        1 => Color.White,
        2 => Color.FromBytes(8, 207, 34),
        3 => Color.FromBytes(41, 106, 255),
        4 => Color.FromBytes(168, 65, 227),
        5 => Color.FromBytes(255, 203, 41),
        _ => Color.FromBytes(213, 213, 213),
    };

    /// <summary>A rarity's colour, lightened enough to be read on a panel.</summary>
    public static Color RarityText(int rarity) => Color.Lerp(Rarity(rarity), Color.White, 0.35f);

    public static class Colors
    {
        public static readonly Color Ink = Color.Hex(0x0b0c22);
        public static readonly Color Indigo = Color.Hex(0x2c3160);
        public static readonly Color Gold = Color.Hex(0xffe9a8);
        public static readonly Color DeepGold = Color.Hex(0xc48a2c);
        public static readonly Color Text = Color.Hex(0xf6f3ea);
        public static readonly Color Muted = Color.Hex(0xaab2e0);
        public static readonly Color Faint = Color.Hex(0x747cb0);
        public static readonly Color Health = Color.Hex(0x62e074);
        public static readonly Color Skill = Color.Hex(0x5cbcff);
        public static readonly Color BlueTeam = Color.Hex(0x4f9dff);
        public static readonly Color RedTeam = Color.Hex(0xff5468);
        public static readonly Color Warning = Color.Hex(0xff7a70);

        /// <summary>What lies over the screen behind a dialog or around a spotlight.</summary>
        public static readonly Color Shade = Color.Hex(0x04040f, 0.72f);
    }

    /// <summary>Body, Strong, Number and Outlined are white, and take any colour from their label.</summary>
    public static class Text
    {
        public static readonly TextStyle Body = new() { Size = 30, Weight = FontWeight.Medium, LineHeight = 1.5f };

        /// <summary>The smallest that anything is written.</summary>
        public static readonly TextStyle Caption = new() { Size = 26, FillTop = Colors.Muted, FillBottom = Colors.Muted };

        /// <summary>For the long descriptions of a card.</summary>
        public static readonly TextStyle Detail = Body with { Size = 26 };

        /// <summary>For flavour text and small print.</summary>
        public static readonly TextStyle Note = Detail with { FillTop = Colors.Muted, FillBottom = Colors.Muted };

        public static readonly TextStyle Strong = new() { Size = 32, ShadowDrop = 0.06f };

        /// <summary>For text over scenery or pictures.</summary>
        public static readonly TextStyle Outlined = Strong with { OutlineWidth = 0.11f, OutlineColor = Colors.Ink };

        public static readonly TextStyle Small = Outlined with { Size = 26 };

        public static readonly TextStyle Number = Outlined with { Size = 36, Weight = FontWeight.Black, FillBottom = Color.Hex(0xd5dcff) };

        public static readonly TextStyle Heading = Strong with
        {
            FillTop = Color.Hex(0xfffaea),
            FillBottom = Color.Hex(0xf5d488),
            LetterSpacing = 0.04f,
        };

        public static readonly TextStyle Title = Heading with
        {
            Size = 42,
            LetterSpacing = 0.07f,
            FillBottom = Color.Hex(0xf0c060),
            OutlineWidth = 0.08f,
            OutlineColor = Colors.Ink,
        };

        /// <summary>For the few words that fill the screen, such as a victory's.</summary>
        public static readonly TextStyle Display = Title with
        {
            Size = 96,
            Weight = FontWeight.Black,
            Italic = true,
            FillBottom = Color.Hex(0xf0a028),
            OutlineWidth = 0.07f,
            OutlineColor = Color.Hex(0x3a1c04),
        };

        public static readonly TextStyle Button = Outlined with
        {
            Size = 34,
            LetterSpacing = 0.05f,
            OutlineWidth = 0.085f,
            OutlineColor = Color.Hex(0x111a4e),
        };

        public static readonly TextStyle PrimaryButton = Button with { OutlineWidth = 0.1f, OutlineColor = Color.Hex(0x5e2602) };

        public static readonly TextStyle DangerButton = Button with { OutlineColor = Color.Hex(0x460616) };

        public static readonly TextStyle Tab = Outlined with { Size = 30, OutlineWidth = 0.075f };
    }

    public static class Space
    {
        public const float Tight = 8;
        public const float Normal = 16;
        public const float Wide = 28;

        /// <summary>Between the screen's edge and its content.</summary>
        public const float Margin = 40;
    }

    public static class Size
    {
        public const float TitleBar = 88;
        public const float Button = 92;
        public const float ButtonWidth = 320;
        public const float RoundButton = 84;

        /// <summary>The height of small buttons, fields, drop-downs, sliders and toggles.</summary>
        public const float Control = 68;

        public const float Tab = 76;

        /// <summary>The height of the bar of tabs at the foot of the main screens.</summary>
        public const float Navigation = 156;

        public const float Icon = 48;
        public const float Gauge = 28;
    }
}
