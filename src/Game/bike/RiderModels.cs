using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The twelve riders, "Biker 1" to "Biker 12": one rig, each his or her own kit. The female riders (the indices in
/// <see cref="CatalogRules.FemaleRiderIndices"/>) have a slimmer build.
/// </summary>
public static class RiderModels
{
    public const int Count = 12;

    public const float SlimBuild = 0.85f;

    /// <summary>Helmet, visor, jersey, pants, gloves and boots, by rider index.</summary>
    private static readonly (uint Helmet, uint Visor, uint Jersey, uint Pants, uint Gloves, uint Boots)[] Kits =
    [
        (0xF2C230, 0x22303E, 0x2F62C8, 0xC8CCD4, 0xF2C230, 0xF4F4F0),
        (0xE8E8E8, 0x22303E, 0xD02A3A, 0xE8E8E8, 0xD02A3A, 0xD02A3A),
        (0x3FB04A, 0x2E2A22, 0x1E1E22, 0x3FB04A, 0x1E1E22, 0xE8E8E8),
        (0xF07A1A, 0x22303E, 0xF4F4F0, 0x2F62C8, 0xF07A1A, 0xF4F4F0),
        (0xE86FA8, 0x3A2230, 0x8A4FD8, 0xF4F4F0, 0xE86FA8, 0xF4F4F0),
        (0x26272B, 0xB0802A, 0xF2C230, 0x5A5E66, 0xF2C230, 0xF2C230),
        (0x1FB3B0, 0x22303E, 0xF4F4F0, 0x1FB3B0, 0xF4F4F0, 0x1FB3B0),
        (0xD02A3A, 0x22303E, 0x26272B, 0xD02A3A, 0xE8E8E8, 0xD02A3A),
        (0x5A6B3A, 0x2E2A22, 0x8E7A52, 0x5A6B3A, 0x3A3A32, 0x7A5532),
        (0xF4F4F0, 0x3A2230, 0xE86FA8, 0x8A4FD8, 0xF4F4F0, 0xE86FA8),
        (0x2F62C8, 0x22303E, 0xF2C230, 0x2F62C8, 0xF2C230, 0xF4F4F0),
        (0x8A4FD8, 0x3A2230, 0x1FB3B0, 0xF4F4F0, 0x8A4FD8, 0xF4F4F0),
    ];

    /// <summary>Hair of the female riders, in the order of <see cref="CatalogRules.FemaleRiderIndices"/>: a ponytail out of the helmet.</summary>
    private static readonly uint[] Hair = [0x5A3A22, 0xD8B060, 0x1A1A1A, 0xA04020];

    public static string Name(int index) => $"Biker {index + 1}";

    public static bool IsFemale(int index) => CatalogRules.FemaleRiderIndices.Contains(index);

    /// <summary>Gives <paramref name="rider"/>'s looks the kit and build of rider <paramref name="index"/>.</summary>
    public static void Dress(MotoXCharacter rider, int index)
    {
        if (rider.GetComponent<RiderLooks>() is not { } looks)
        {
            return;
        }

        var (helmet, visor, jersey, pants, gloves, boots) = Kits[Math.Clamp(index, 0, Kits.Length - 1)];
        looks.helmet = Color.FromHex(helmet);
        looks.visor = Color.FromHex(visor);
        looks.jersey = Color.FromHex(jersey);
        looks.pants = Color.FromHex(pants);
        looks.gloves = Color.FromHex(gloves);
        looks.boots = Color.FromHex(boots);
        var female = IsFemale(index);
        looks.build = female ? SlimBuild : 1f;
        looks.ponytail = female;
        if (female)
        {
            looks.hair = Color.FromHex(Hair[CatalogRules.FemaleRiderIndices.ToList().IndexOf(index) % Hair.Length]);
        }
    }

    /// <summary>Builds rider <paramref name="index"/> with its name and kit.</summary>
    public static MotoXCharacter Build(int index, System.Numerics.Vector3 position)
    {
        var rider = BikeTemplateBuilder.BuildRider(position);
        rider.GameObject.Name = Name(index);
        Dress(rider, index);
        return rider;
    }
}
