namespace ThrottleRidge.Game.Menu;

/// <summary>What the menu needs of a garage selector's 3D display: show the selected item, drop the copy on show.</summary>
public interface IGarageDisplay
{
    /// <summary>Shows the profile's selected item (its display sequence runs on <paramref name="host"/>).</summary>
    void ShowSelected(Engine.Behaviour host);

    /// <summary>Destroys the copy on show, if any.</summary>
    void DestroyCopy();

    /// <summary>Redraws the garage page's labels and buttons.</summary>
    void RefreshPage();
}
