using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using static ThrottleRidge.Engine.UI.Anchors;

namespace ThrottleRidge.Game.GameUi;

/// <summary>Colours, sizes and small element recipes shared by every panel of the game screen.</summary>
internal static class GameScreenStyle
{
    public static readonly Color Card = Color.FromHex("#23304a");
    public static readonly Color CardEdge = Color.FromHex("#3b4d72");
    public static readonly Color Dim = new(0.04f, 0.06f, 0.1f, 0.72f);
    public static readonly Color Go = Color.FromHex("#2fbf71");
    public static readonly Color Stop = Color.FromHex("#e5484d");
    public static readonly Color Accent = Color.FromHex("#ffb020");
    public static readonly Color Calm = Color.FromHex("#3d8bfd");
    public static readonly Color Neutral = Color.FromHex("#5b6b8c");
    public static readonly Color Gold = Color.FromHex("#ffd34d");
    public static readonly Color TextColor = Color.FromHex("#f4f7fb");
    public static readonly Color Muted = Color.FromHex("#aab6cc");


    /// <summary>A full-screen panel object with a dimmed backdrop that takes every press below it.</summary>
    public static RectTransform Panel(Component parent, string name, bool dim)
    {
        var panel = Ui.Rect(parent, name, Center, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        if (dim)
        {
            var backdrop = Ui.Fill(panel, "Backdrop", Dim);
            backdrop.RaycastTarget = true;
        }

        return panel;
    }

    /// <summary>A rounded card with a lighter rim and a title across its top.</summary>
    public static Image CardWithTitle(Component parent, string name, Vector2 size, string title)
    {
        var rim = Ui.Image(parent, name, Center, Vector2.Zero, size + new Vector2(8f, 8f), CardEdge, Sprites.Rounded, 44f);
        rim.RaycastTarget = true;
        var card = Ui.Image(rim, "Card", Center, Vector2.Zero, size, Card, Sprites.Rounded, 40f);
        card.Gradient = 0.1f;
        var heading = Ui.Label(card, "Title", title, 64f, Top, new Vector2(0f, -70f), new Vector2(size.X - 80f, 90f));
        heading.Bold = true;
        heading.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        heading.ShadowOffset = new Vector2(0f, -3f);
        return card;
    }

    public static Label Text(Component parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Ui.Label(parent, name, text, size, anchor, position, box, alignment, color ?? TextColor);
        label.BestFit = true;
        label.MaxSize = size;
        label.MinSize = 14f;
        return label;
    }

    /// <summary>A button whose click runs <paramref name="onClick"/>.</summary>
    public static Button Action(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? icon, Action onClick)
    {
        var button = Ui.Button(parent, name, text, anchor, position, size, color, icon);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A reward label with its coin icon as first child (hidden where the row earned nothing).</summary>
    public static Label CoinLabel(Component parent, string name, Vector2 anchor, Vector2 position, float width, float size = 44f)
    {
        var label = Text(parent, name, "0", size, anchor, position, new Vector2(width, size * 1.3f), TextAnchor.MiddleRight, Gold);
        var icon = Ui.Image(label, "Coin", new Vector2(1f, 0.5f), new Vector2(size * 1.15f, 0f), new Vector2(size, size), Color.White, Sprites.Coin);
        icon.RaycastTarget = false;
        return label;
    }

    /// <summary>A small red dot on the corner of a button: something there can be afforded.</summary>
    public static GameObject Badge(Component parent, string name)
    {
        var dot = Ui.Image(parent, name, TopRight, new Vector2(-10f, -10f), new Vector2(34f, 34f), Stop, Sprites.Circle);
        dot.RaycastTarget = false;
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }
}
