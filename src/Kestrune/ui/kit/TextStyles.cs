namespace Kestrune.Ui;

/// <summary>The game's text styles; vary one with <c>Sized</c> and <c>Colored</c>.</summary>
public static class TextStyles
{
    const string Plain = "Vazirmatn-Medium";
    const string Bold = "Vazirmatn-ExtraBold";
    const string Display = "Lalezar-Regular";

    extension(TextStyle)
    {
        /// <summary>On ribbons and over scenery.</summary>
        public static TextStyle Title =>
            new(Display, 28, Palette.Ivory) { Outline = Color.Hex(0x5A0F1C), OutlineWidth = 2, ShadowDrop = 1.5f };

        /// <summary>Headings on an ivory panel.</summary>
        public static TextStyle Heading => new(Bold, 22, Palette.Lapis);

        /// <summary>Sentences on an ivory panel.</summary>
        public static TextStyle Body => new(Plain, 20, Color.Hex(0x4A2C1A));

        /// <summary>Small print on an ivory panel.</summary>
        public static TextStyle Note => new(Plain, 15, Color.Hex(0x6E4A2E));

        /// <summary>Numbers on an ivory panel.</summary>
        public static TextStyle Amount => new(Bold, 26, Palette.DeepTeal);

        /// <summary>Large golden numbers, on anything.</summary>
        public static TextStyle Reward =>
            new(Bold, 32, Color.Hex(0xFFD65A)) { Outline = Palette.Ink, OutlineWidth = 2.5f, ShadowDrop = 1.5f };

        /// <summary>Outlined light text, for buttons, the HUD and anything over art.</summary>
        public static TextStyle Light => new(Bold, 20, Palette.Ivory) { Outline = Palette.Ink, OutlineWidth = 1.8f, ShadowDrop = 1 };
    }
}
