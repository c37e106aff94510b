using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Props.Sandbox;

/// <summary>Shows the name and the hint of the sandbox station the bike is at or coming to, with its number in the row.</summary>
public sealed class PropStationBanner : Behaviour
{
    /// <summary>A station counts as the current one from this many metres before its sign to this many after it.</summary>
    private const float Before = 30f;
    private const float After = 6f;

    public Label? title;

    public Label? hint;

    /// <summary>A line under the banner that sweeps full again (its <see cref="Effects.FillImageTween"/>) each time the station changes.</summary>
    public GameObject? underline;

    private PropStation[] stations = [];
    private MotoX? bike;
    private int shown = -2;

    protected override void Start() =>
        stations = [.. SceneQuery.FindObjectsByType<PropStation>().OrderBy(s => s.Transform.Position.Z)];

    protected override void Update()
    {
        if (!bike.IsAlive())
        {
            bike = SceneQuery.FindFirstObjectByType<MotoX>();
        }

        var index = bike.IsAlive() ? Current(bike.Transform.Position.Z) : -1;
        if (index == shown)
        {
            return;
        }

        shown = index;
        if (title.IsAlive())
        {
            title.Text = index < 0 ? "PROPS SANDBOX" : $"{index + 1}/{stations.Length}  {stations[index].title.ToUpperInvariant()}";
        }

        if (hint.IsAlive())
        {
            hint.Text = index < 0 ? "one of every prop in a row: ride on" : stations[index].hint;
        }

        if (underline.IsAlive())
        {
            underline.SetActive(false);
            underline.SetActive(true);
        }
    }

    /// <summary>The station whose stretch holds <paramref name="z"/>, or −1 between them.</summary>
    public int Current(float z)
    {
        for (var i = 0; i < stations.Length; i++)
        {
            var at = stations[i].Transform.Position.Z;
            if (z >= at - Before && z <= at + After)
            {
                return i;
            }
        }

        return -1;
    }
}
