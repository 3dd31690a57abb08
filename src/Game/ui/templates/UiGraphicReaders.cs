/*
 * Reads the settings of images and labels and returns recipes that create them. The keys are
 * checked once, while the template is parsed; the recipe then starts from a new component and
 * overwrites only what the template gave, with the image's sprite as the exception. A label takes
 * its words either from a string table key or from literal text, and a keyed one gets a
 * TranslatedText component beside it.
 */
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Language;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>Readers of the components that draw: "image" and "label".</summary>
internal static class UiGraphicReaders
{
    public static UiComponentRecipe Image(UiTemplateFields f)
    {
        var color = f.Colour("color");
        // Names must match exactly: "Circle" is refused with the list of the accepted names, while
        // an absent key gives null.
        var shape = f.Choice("shape",
            ("rectangle", UiShape.Rectangle), ("rounded", UiShape.RoundedRectangle), ("circle", UiShape.Circle),
            ("star", UiShape.Star));
        var sprite = f.Text("sprite");
        var cornerRadius = f.Number("cornerRadius", 0f);
        // Three is the smallest count accepted, so 2 fails while the template is read.
        var starPoints = f.Whole("starPoints", 3);
        var starInnerRatio = f.Number("starInnerRatio", 0f, 1f);
        // Both bounds are inclusive: 0 and 1 pass, 1.2 is refused.
        var fill = f.Number("fill", 0f, 1f);
        var fillFrom = f.Choice("fillFrom",
            ("left", UiFillDirection.LeftToRight), ("right", UiFillDirection.RightToLeft),
            ("top", UiFillDirection.TopToBottom), ("bottom", UiFillDirection.BottomToTop));
        var borderColor = f.Colour("borderColor");
        var borderWidth = f.Number("borderWidth", 0f);
        var raycast = f.Flag("raycast");
        return node =>
        {
            var image = new UiImage();
            image.Color = color ?? image.Color;
            image.Shape = shape ?? image.Shape;
            // Assigned without a fallback, so an absent key writes null instead of keeping the
            // image's own value.
            image.Sprite = sprite;
            image.CornerRadius = cornerRadius ?? image.CornerRadius;
            image.StarPoints = starPoints ?? image.StarPoints;
            image.StarInnerRatio = starInnerRatio ?? image.StarInnerRatio;
            image.FillAmount = fill ?? image.FillAmount;
            image.FillDirection = fillFrom ?? image.FillDirection;
            image.BorderColor = borderColor ?? image.BorderColor;
            image.BorderWidth = borderWidth ?? image.BorderWidth;
            image.RaycastTarget = raycast ?? image.RaycastTarget;
            node.AddComponent(image);
        };
    }

    public static UiComponentRecipe Label(UiTemplateFields f)
    {
        var text = f.Text("text");
        // Words the player reads name a string table key; "text" stays for what no language changes ("X", "0").
        var key = f.Text("key");
        // Only the presence of both keys is a conflict. With neither, the label keeps the text it
        // starts with.
        if (key is not null && text is not null)
        {
            throw f.Error("give either 'key' or 'text', not both");
        }

        var size = f.Number("size", 0f);
        var color = f.Colour("color");
        var align = f.Choice("align",
            ("left", UiHorizontalAlignment.Left), ("center", UiHorizontalAlignment.Center),
            ("right", UiHorizontalAlignment.Right));
        var valign = f.Choice("valign",
            ("top", UiVerticalAlignment.Top), ("middle", UiVerticalAlignment.Middle),
            ("bottom", UiVerticalAlignment.Bottom));
        var wrap = f.Flag("wrap");
        var lineSpacing = f.Number("lineSpacing", 0f);
        var outlineColor = f.Colour("outlineColor");
        var outlineWidth = f.Number("outlineWidth", 0f);
        var raycast = f.Flag("raycast");
        return node =>
        {
            var label = new UiLabel();
            // The lookup runs inside the recipe, not while the template is read, so each build
            // takes the words from whatever GameText.Current is at that moment.
            label.Text = key is not null ? GameText.Current.Get(key) : text ?? label.Text;
            label.FontSize = size ?? label.FontSize;
            label.Color = color ?? label.Color;
            label.HorizontalAlignment = align ?? label.HorizontalAlignment;
            label.VerticalAlignment = valign ?? label.VerticalAlignment;
            label.Wrap = wrap ?? label.Wrap;
            label.LineSpacing = lineSpacing ?? label.LineSpacing;
            label.OutlineColor = outlineColor ?? label.OutlineColor;
            label.OutlineWidth = outlineWidth ?? label.OutlineWidth;
            label.RaycastTarget = raycast ?? label.RaycastTarget;
            node.AddComponent(label);
            // Carries the same key as the lookup above; a label with literal text gets no such
            // component.
            if (key is not null)
            {
                node.AddComponent(new TranslatedText { Key = key });
            }
        };
    }
}
