/*
 * Assembles canvases, images, labels and controls as trees of game objects. Rect makes, parents
 * and places an object; Image and Label add their component to it, and the larger controls are
 * composed from those. Each control creates its child graphics first, then adds the behaviour
 * component and points it at them, and sets any starting value last. Callers get back the
 * component they are most likely to change, which for an overlay or progress bar is not the
 * outermost object.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>Builds interface elements in code with the house style: rounded shapes, bold text, soft lips.</summary>
public static class Ui
{
    /// <summary>
    /// Parsed from the hex text at each read, so keep a copy where it is needed often.
    /// </summary>
    public static Color Ink => Color.FromHex("#1b2233");

    /// <summary>A root canvas scaled from 1920×1080.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// A canvas over everything below <paramref name="sortingOrder"/> with a full-screen backdrop that takes every
    /// press, for popups, full-screen adverts and consent forms; build the content under the returned backdrop.
    /// </summary>
    public static Image Overlay(string name, int sortingOrder, Color backdrop)
    {
        var canvas = Canvas(name, sortingOrder);
        var image = Fill(canvas, "Backdrop", backdrop);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>An empty element under <paramref name="parent"/>, placed by one anchor point of the parent.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        // Parented before it is placed, because the anchor and position are relative to the
        // parent. Without worldPositionStays the element takes on the parent's space instead of
        // holding its world position.
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>
    /// With the rounded sprite, a corner radius of 0 does not mean square corners: it selects the
    /// default of a fifth of the shorter side. A null sprite is allowed.
    /// </summary>
    public static Image Image(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null, float cornerRadius = 0f)
    {
        var image = Rect(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>An image filling its parent, minus insets.</summary>
    public static Image Fill(Component parent, string name, Color color, float inset = 0f, float cornerRadius = 0f)
    {
        // The zero anchor, position and size only satisfy Image; the Stretch call below sets the
        // real rectangle from the insets.
        var image = Image(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, color, null, cornerRadius);
        image.RectTransform.Stretch(inset, inset, inset, inset);
        return image;
    }

    public static Label Label(Component parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Rect(parent, name, anchor, position, box).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        // The parameter is nullable because a colour cannot be a constant default; null stands for
        // white.
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>A rounded button with a darker lip under it and a centred caption (and an optional icon left of it).</summary>
    public static Button Button(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? icon = null)
    {
        // The lip is the button's root object and carries the Button component. Its corner radius
        // is 30% of the height, at most 34: a height of 100 gives 30, a height of 120 gives 34
        // instead of 36.
        var lip = Image(parent, name, anchor, position, size, Shade(color, 0.68f), Sprites.Rounded, MathF.Min(size.Y * 0.3f, 34f));
        lip.RaycastTarget = true;
        var face = Image(lip, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, size, color, Sprites.Rounded, lip.CornerRadius);
        // Replaces the size given above: the face fills the lip except for a strip of 7 units,
        // where the darker colour shows.
        face.RectTransform.Stretch(0f, 7f, 0f, 0f);
        // The face, gloss and icon ignore presses, so these land on the lip, where the button is.
        face.RaycastTarget = false;
        face.Gradient = 0.12f;
        Image(face, "Gloss", new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(size.X - 24f, size.Y * 0.32f), new Color(1f, 1f, 1f, 0.16f), Sprites.Pill).RaycastTarget = false;
        var button = lip.GameObject.AddComponent<Button>();
        var captionLeft = 0f;
        if (icon is not null)
        {
            var iconSize = size.Y * 0.5f;
            // With its pivot on the left edge, x is where the icon starts. Alone it is centred: on
            // an 80 by 80 button it is 40 wide and starts at 20. Beside a caption it starts at 26.
            var iconImage = Image(face, "Icon", new Vector2(0f, 0.5f), new Vector2(string.IsNullOrEmpty(text) ? (size.X - iconSize) * 0.5f : 26f, 0f), new Vector2(iconSize, iconSize), Color.White, icon);
            iconImage.RectTransform.Pivot = new Vector2(0f, 0.5f);
            iconImage.RaycastTarget = false;
            // Width kept free for the icon. At 300 by 100 the icon covers 26 to 76 and this is 70,
            // so the caption is 300 - 70 - 24 = 206 wide and its centre moves right by 35,
            // covering 82 to 288.
            captionLeft = string.IsNullOrEmpty(text) ? 0f : iconSize + 20f;
        }

        // Without text no label object is created, so an icon-only button has no caption to fill
        // in later.
        if (!string.IsNullOrEmpty(text))
        {
            var caption = Label(face, "Text", text, MathF.Min(size.Y * 0.42f, 46f), new Vector2(0.5f, 0.5f), new Vector2(captionLeft * 0.5f, 0f), new Vector2(size.X - captionLeft - 24f, size.Y - 14f));
            caption.BestFit = true;
            // The starting size is also the maximum, so best fit can only shrink a long caption,
            // down to 14.
            caption.MaxSize = caption.FontSize;
            caption.MinSize = 14f;
            caption.ShadowColor = new Color(0f, 0f, 0f, 0.28f);
        }

        button.TargetGraphic = lip;
        return button;
    }

    /// <summary>A horizontal bar whose fill image shows a fraction (progress, stats).</summary>
    public static Image ProgressBar(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float amount)
    {
        var back = Image(parent, name, anchor, position, size, new Color(0f, 0f, 0f, 0.35f), Sprites.Pill);
        // This fill image, not the background, is returned, so callers can change or tween
        // FillAmount directly. To move or remove the whole bar, use its parent.
        var bar = Image(back, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, size, fill, Sprites.Pill);
        bar.RectTransform.Stretch(5f, 5f, 5f, 5f);
        // In filled mode the amount sets how much of the image is drawn, while its rectangle keeps
        // the inset of 5.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = amount;
        return bar;
    }

    public static Toggle Toggle(Component parent, string name, string text, Vector2 anchor, Vector2 position, bool isOn)
    {
        // The row has a fixed size: the box takes 64, a gap 20 and the caption 296, together 380.
        // A longer caption needs both widths changed.
        var root = Rect(parent, name, anchor, position, new Vector2(380f, 72f));
        // Gives the toggle's own object a graphic over the full row, including the gap and
        // caption, without showing anything.
        root.GameObject.AddComponent<Image>().Color = Color.Clear;
        var box = Image(root, "Box", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64f, 64f), Color.FromHex("#eef2f8"), Sprites.Rounded, 16f);
        box.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var check = Image(box, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(46f, 46f), Color.FromHex("#2fbf71"), Sprites.Tick);
        check.RaycastTarget = false;
        var caption = Label(root, "Text", text, 34f, new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(296f, 64f), TextAnchor.MiddleLeft);
        caption.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        // Comes after the checkmark is assigned, and sets the initial state without reporting it
        // as a change by the user.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Slider Slider(Component parent, string name, Vector2 anchor, Vector2 position, float width, float value, Color fill)
    {
        var track = Image(parent, name, anchor, position, new Vector2(width, 26f), new Color(0f, 0f, 0f, 0.35f), Sprites.Pill);
        var bar = Image(track, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, fill, Sprites.Pill);
        bar.RectTransform.Pivot = new Vector2(0f, 0.5f);
        // Heights here are relative to the track when the anchors span it vertically: -8 gives a
        // bar of 26 - 8 = 18, and the handle's 28 below gives 26 + 28 = 54, equal to its width.
        bar.RectTransform.SizeDelta = new Vector2(0f, -8f);
        bar.RectTransform.AnchoredPosition = new Vector2(4f, 0f);
        bar.RaycastTarget = false;
        var handleArea = Rect(track, "Handle Area", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        var handle = Image(handleArea, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(54f, 54f), Color.White, Sprites.Circle);
        handle.RectTransform.SizeDelta = new Vector2(54f, 28f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = bar.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.PressedScale = 1f;
        // Set last, once the fill and handle are assigned, so that both can follow the starting
        // value; no change is reported.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A masked viewport with a content rectangle anchored to its top-left; add items under Content.</summary>
    public static ScrollRect ScrollView(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2 contentSize)
    {
        var view = Image(parent, name, anchor, position, size, new Color(0f, 0f, 0f, 0.25f), Sprites.Rounded, 24f);
        view.GameObject.AddComponent<RectMask>();
        // Anchor (0, 1) is the top-left corner because y points up. The content keeps the size
        // given here, so a caller adding more items has to enlarge it.
        var content = Rect(view, "Content", new Vector2(0f, 1f), Vector2.Zero, contentSize);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>The colour darkened (k below 1) or lightened (above 1), alpha kept.</summary>
    public static Color Shade(Color c, float k) => new(Mathf.Clamp01(c.R * k), Mathf.Clamp01(c.G * k), Mathf.Clamp01(c.B * k), c.A);
}
