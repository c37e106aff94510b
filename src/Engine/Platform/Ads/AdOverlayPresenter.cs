/*
 * Keeps one drawn view per advert overlay and reconciles the set with the network after each
 * frame's updates. A caller gets the presenter through For, which ties it to the running engine
 * and a network; from then on LateUpdate calls Sync, which destroys views of overlays that have
 * gone, builds missing ones by kind, and copies visibility, count-down and close permission
 * across. State flows one way: button presses only call the overlay or the consent object, and the
 * picture changes when the next Sync reads the result.
 */
using System.Numerics;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Platform.Ads;

/// <summary>
/// Draws the network's adverts over the game with the interface toolkit: labelled banner cards, full-screen
/// adverts with their count-down and close button, and the consent form. Each frame it mirrors
/// <see cref="SimulatedAdNetwork.Overlays"/>; the player's presses go back to the overlays. Lives across scene
/// loads; one per running engine (<see cref="For"/>).
/// </summary>
public sealed class AdOverlayPresenter : Behaviour
{
    /// <summary>Sorting order of banners; full-screen adverts and the consent form draw above them.</summary>
    public const int BannerSortingOrder = 30000;

    /// <summary>Canvas units per density-independent pixel of an advert's size and offset.</summary>
    public const float UnitsPerDp = 2f;

    /// <summary>
    /// The engine context is kept beside the presenter so that one made under an earlier engine is
    /// not handed out in a later one.
    /// </summary>
    private static (EngineContext? Context, AdOverlayPresenter? Presenter) current;
    /// <summary>
    /// Keyed by overlay instance; Sync adds and removes the entries, and each value holds the root
    /// object that must be destroyed with its entry.
    /// </summary>
    private readonly Dictionary<AdOverlay, View> views = [];

    public SimulatedAdNetwork? Network { get; private set; }

    /// <summary>
    /// What an advert shows: the game fills banners and full-screen cards with its own messages. Asked once when an
    /// advert is first drawn; without it an advert shows a plain "Advert" card.
    /// </summary>
    public Func<AdOverlay, AdvertContent>? ContentFor { get; set; }

    /// <summary>The presenter of <paramref name="network"/> in the running engine, created (with the interface system) if missing.</summary>
    public static AdOverlayPresenter For(SimulatedAdNetwork network)
    {
        // Reuse needs all three: the same engine, a presenter not yet destroyed, and the same
        // network. Otherwise a new one is made and takes over the cached place.
        if (current.Context == EngineContext.Current && current.Presenter.IsAlive() && current.Presenter.Network == network)
        {
            return current.Presenter;
        }

        UiSystem.Install();
        var host = new GameObject("Adverts");
        DontDestroyOnLoad(host);
        var presenter = host.AddComponent<AdOverlayPresenter>();
        // Set only after the component exists, so Sync has to tolerate a null network.
        presenter.Network = network;
        current = (EngineContext.Current, presenter);
        return presenter;
    }

    /// <summary>The drawn card, count-down and close button of an overlay, for tests and tools.</summary>
    public (GameObject Root, Label? Countdown, Button? Close)? ViewOf(AdOverlay overlay) =>
        views.TryGetValue(overlay, out var view) ? (view.Root, view.Countdown, view.Close) : null;

    /// <summary>Brings the drawn adverts in line with the network now (done every frame after the updates).</summary>
    public void Sync()
    {
        if (Network is null)
        {
            return;
        }

        // Copied to a list first, because the loop removes entries from the dictionary whose keys
        // the query reads.
        foreach (var gone in views.Keys.Where(o => !Network.Overlays.Contains(o)).ToList())
        {
            Destroy(views[gone].Root);
            views.Remove(gone);
        }

        foreach (var overlay in Network.Overlays)
        {
            if (!views.TryGetValue(overlay, out var view))
            {
                view = Build(overlay);
                views[overlay] = view;
            }

            // Acts only on a change of visibility. An overlay built while visible already has its
            // content from Build, so it is not asked for twice; one built hidden gets its real
            // text here, on its first showing.
            if (view.Root.ActiveSelf != overlay.Visible)
            {
                // The consent form has no title or body in its view, so the game's content never
                // replaces its wording.
                if (overlay.Visible && view.Title is not null && view.Body is not null)
                {
                    // Each showing asks for its content again: a banner shown again may show another card.
                    var content = Content(overlay);
                    view.Title.Text = content.Title;
                    view.Body.Text = content.Body;
                }

                view.Root.SetActive(overlay.Visible);
            }

            if (view.Countdown is { } countdown)
            {
                countdown.Text = CountdownText(overlay);
            }

            if (view.Close is { } close)
            {
                // Copied each frame because permission can change while the advert is up: a
                // non-rewarded full-screen advert becomes closable when its count-down reaches
                // zero.
                close.Interactable = overlay.CloseAllowed;
            }
        }
    }

    /// <summary>
    /// Runs after the ordinary updates, so overlays changed during them are drawn in the same
    /// frame.
    /// </summary>
    protected internal override void LateUpdate() => Sync();

    protected internal override void OnDestroy()
    {
        // A presenter that For has since replaced must not clear the entry of its successor.
        if (current.Presenter == this)
        {
            current = (null, null);
        }
    }

    private static string CountdownText(AdOverlay overlay)
    {
        // Rounded up so that 0.2 s left still reads 1, and the finished text appears only when
        // nothing remains.
        var seconds = (int)Math.Ceiling(overlay.RemainingSeconds);
        return overlay.Kind switch
        {
            AdOverlayKind.Rewarded => seconds > 0 ? $"Reward in {seconds} s" : "Reward earned",
            _ => seconds > 0 ? $"Close in {seconds} s" : string.Empty,
        };
    }

    /// <summary>
    /// A hidden overlay is built with the plain card, which puts off calling ContentFor until the
    /// advert is really shown.
    /// </summary>
    private View Build(AdOverlay overlay) => overlay.Kind switch
    {
        AdOverlayKind.Banner => BuildBanner(overlay, overlay.Visible ? Content(overlay) : AdvertContent.Plain),
        AdOverlayKind.ConsentForm => BuildConsent(overlay),
        _ => BuildFullScreen(overlay, overlay.Visible ? Content(overlay) : AdvertContent.Plain),
    };

    private AdvertContent Content(AdOverlay overlay)
    {
        if (ContentFor is { } content)
        {
            // The callback is game code running inside the frame's Sync; if it throws, the error
            // is logged and the plain card is used, so the other overlays are still processed.
            try
            {
                return content(overlay);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Advert content");
            }
        }

        return AdvertContent.Plain;
    }

    private static View BuildBanner(AdOverlay overlay, AdvertContent content)
    {
        var canvas = Ui.Canvas("Banner " + overlay.UnitId, BannerSortingOrder);
        DontDestroyOnLoad(canvas.GameObject);
        // Sizes are converted to canvas units, so 320 x 50 becomes 640 x 100. The adaptive banner
        // goes to the bottom unless Top is asked for, the default size to the top unless Bottom
        // is, and the medium rectangle starts from the top left corner.
        var (anchor, position, size) = overlay.Size switch
        {
            BannerSizeKind.AdaptiveAnchored => (overlay.Position == AdPosition.Top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1920f, 60f * UnitsPerDp)),
            BannerSizeKind.MediumRectangle => (new Vector2(0f, 1f), Vector2.Zero, new Vector2(300f, 250f) * UnitsPerDp),
            _ => (overlay.Position == AdPosition.Bottom ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(320f, 50f) * UnitsPerDp),
        };
        var card = Ui.Image(canvas, "Card", anchor, position, size, content.Background, Sprites.Rounded, 12f);
        card.RaycastTarget = true;
        // Custom offsets place the card's top left corner relative to the anchor chosen above. Y
        // counts downwards in the overlay but upwards on the canvas, hence the minus: X 10, Y 20
        // gives (20, -40).
        if (overlay.Position == AdPosition.Custom)
        {
            card.RectTransform.Pivot = new Vector2(0f, 1f);
            card.RectTransform.AnchoredPosition = new Vector2(overlay.X, -overlay.Y) * UnitsPerDp;
        }
        else
        {
            // With the pivot equal to the anchor the card lies against its screen edge and wholly
            // inside it.
            card.RectTransform.Pivot = anchor;
        }

        Ui.Label(card, "Label", overlay.Label, 22f, new Vector2(0f, 1f), new Vector2(100f, -18f), new Vector2(180f, 30f), TextAnchor.MiddleLeft, content.Ink);
        // The title takes the width left beside the label, at most 900: a 600-wide card gives 370,
        // a 1920-wide one 900. Half that width is added to 200 so that the left edge stays put as
        // the width varies.
        var title = Ui.Label(card, "Title", content.Title, 26f, new Vector2(0f, 1f), new Vector2(200f + (MathF.Min(size.X - 230f, 900f) * 0.5f), -18f), new Vector2(MathF.Min(size.X - 230f, 900f), 34f), TextAnchor.MiddleLeft, content.Accent);
        title.Bold = true;
        var body = Ui.Label(card, "Body", content.Body, size.Y > 200f ? 36f : 26f, new Vector2(0.5f, 0.5f), new Vector2(0f, -14f), new Vector2(size.X - 40f, size.Y - 40f), TextAnchor.MiddleCenter, content.Ink);
        body.Wrap = true;
        card.GameObject.AddComponent<Button>().OnClick.AddListener(overlay.Click);
        return new View(canvas.GameObject, null, null, title, body);
    }

    private static View BuildFullScreen(AdOverlay overlay, AdvertContent content)
    {
        var backdrop = Ui.Overlay("Advert " + overlay.Kind, BannerSortingOrder + 10, new Color(0.06f, 0.07f, 0.1f, 0.96f));
        // The helper returns the backdrop, but its parent is what must survive scene loads and be
        // hidden or destroyed as a whole.
        var root = backdrop.GameObject.Transform.Parent!.GameObject;
        DontDestroyOnLoad(root);
        Ui.Label(backdrop, "Label", overlay.Label, 40f, new Vector2(0f, 1f), new Vector2(180f, -60f), new Vector2(320f, 60f), TextAnchor.MiddleLeft);
        var card = Ui.Image(backdrop, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(1400f, 460f), content.Background, Sprites.Rounded, 40f);
        // Lets presses on the card through to the backdrop, whose button reports the click.
        card.RaycastTarget = false;
        var title = Ui.Label(card, "Title", content.Title, 80f, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(1300f, 110f), TextAnchor.MiddleCenter, content.Accent);
        title.Bold = true;
        var body = Ui.Label(card, "Body", content.Body, 50f, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(1260f, 240f), TextAnchor.MiddleCenter, content.Ink);
        body.Wrap = true;
        if (overlay.Kind == AdOverlayKind.Rewarded)
        {
            Ui.Label(backdrop, "Reward", "Watch to the end for your reward", 44f, new Vector2(0.5f, 0.5f), new Vector2(0f, -230f), new Vector2(1400f, 70f));
        }

        var countdown = Ui.Label(backdrop, "Countdown", CountdownText(overlay), 44f, new Vector2(0.5f, 0.5f), new Vector2(0f, -310f), new Vector2(800f, 70f));
        var close = Ui.Button(backdrop, "Close", string.Empty, new Vector2(1f, 1f), new Vector2(-90f, -90f), new Vector2(110f, 110f), Color.FromHex("#d9453b"), Sprites.Close);
        // The overlay checks CloseAllowed itself, so an early press does nothing even if the
        // button has not been refreshed yet.
        close.OnClick.AddListener(() => overlay.Close());
        close.IsBack = true;
        backdrop.GameObject.AddComponent<Button>().OnClick.AddListener(overlay.Click);
        return new View(root, countdown, close, title, body);
    }

    /// <summary>
    /// Reached only through Sync, after its null check on Network. Either answer removes the
    /// overlay from the network, and the next Sync then destroys this form; it has no close button,
    /// so the player must choose.
    /// </summary>
    private View BuildConsent(AdOverlay overlay)
    {
        var backdrop = Ui.Overlay("Consent", BannerSortingOrder + 20, new Color(0f, 0f, 0f, 0.7f));
        var root = backdrop.GameObject.Transform.Parent!.GameObject;
        DontDestroyOnLoad(root);
        var panel = Ui.Image(backdrop, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 620f), Color.FromHex("#f4f1e8"), Sprites.Rounded, 30f);
        Ui.Label(panel, "Title", overlay.Label, 56f, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(1000f, 80f), TextAnchor.MiddleCenter, Ui.Ink);
        var body = Ui.Label(panel, "Body", "Adverts keep this game free. May the advertising network use your data to show adverts that suit you?", 36f, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(960f, 220f), TextAnchor.MiddleCenter, Ui.Ink);
        body.Wrap = true;
        var consent = Network!.Consent;
        Ui.Button(panel, "Accept", "Accept", new Vector2(0.5f, 0f), new Vector2(220f, 110f), new Vector2(380f, 110f), Color.FromHex("#3c9d4e")).OnClick.AddListener(() => consent.Answer(personalised: true));
        Ui.Button(panel, "Decline", "Decline", new Vector2(0.5f, 0f), new Vector2(-220f, 110f), new Vector2(380f, 110f), Color.FromHex("#7a8294")).OnClick.AddListener(() => consent.Answer(personalised: false));
        return new View(root, null, null, null, null);
    }

    /// <summary>
    /// The null parts steer Sync: without Countdown or Close those updates are skipped, and without
    /// Title and Body the content is not asked for again.
    /// </summary>
    private sealed record View(GameObject Root, Label? Countdown, Button? Close, Label? Title, Label? Body);
}
