namespace Tavren.UI;

/// <summary>The parts of one of the kit's buttons, for a screen that changes them.</summary>
public static class ButtonParts
{
    extension(Button button)
    {
        public Label Caption => button.Object.AllInDescendants<Label>(includeInactive: true)[0];

        public Image Face => button.Object.Require<Image>();

        public Image Icon => button.Object.AllInDescendants<Image>(includeInactive: true)[1];
    }
}
