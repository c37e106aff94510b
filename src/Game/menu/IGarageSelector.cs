using System.Collections;

namespace ThrottleRidge.Game.Menu;

/// <summary>A garage selector (`BikeSelection` or `CharacterSelection`).</summary>
public interface IGarageSelector
{
    /// <summary>The one-level trial of the item on show (`TryBike` or `TryCharacter`).</summary>
    IEnumerator TryItem();

    /// <summary>Makes the next and previous buttons usable again after an advert.</summary>
    void SetBrowseButtonsInteractable(bool interactable);
}
