using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The ten bikes of the garage, "Bike 1" to "Bike 10": one frame and rider body, each its own paint and tail, with
/// power and top speed rising with the bike's price (the garage's stat bars read <c>power</c>).
/// </summary>
public static class BikeModels
{
    public const int Count = 10;

    /// <summary>Paint, trim and rim colours and the rear fender's length, by bike index.</summary>
    private static readonly (uint Paint, uint Trim, uint Rim, float Tail)[] Paints =
    [
        (0xE8542A, 0xF4F4F0, 0xC9CCD2, 0.34f),
        (0x2F7DE0, 0xF4F4F0, 0xC9CCD2, 0.36f),
        (0x3FB04A, 0x1E1E22, 0x2A2A2E, 0.32f),
        (0xF2C230, 0x1E1E22, 0xC9CCD2, 0.38f),
        (0xD02A3A, 0xF4F4F0, 0x2A2A2E, 0.40f),
        (0xF07A1A, 0x2A2A2E, 0xD9A43A, 0.36f),
        (0x1FB3B0, 0xF4F4F0, 0x2A2A2E, 0.42f),
        (0x8A4FD8, 0xF2C230, 0xC9CCD2, 0.38f),
        (0x26272B, 0xE8542A, 0xD9A43A, 0.44f),
        (0xF4F4F0, 0xD02A3A, 0xD9A43A, 0.46f),
    ];

    /// <summary>The resource name of bike <paramref name="index"/> (0-based).</summary>
    public static string Name(int index) => $"Bike {index + 1}";

    /// <summary>
    /// The tuning of bike <paramref name="index"/>: the starter's 200 N·m and 3000 °/s, plus up to 10 % more power
    /// and 20 % more speed in proportion to the price (the dearest price, 30 000 coins, gives the most).
    /// </summary>
    public static BikeSetup Setup(int index)
    {
        var prices = StaticVariables.bikePrices;
        var share = prices[Math.Clamp(index, 0, prices.Length - 1)] / (float)prices.Max();
        var starter = new BikeSetup();
        return new BikeSetup { Power = MathF.Round(starter.Power * (1f + (0.1f * share))), Speed = MathF.Round(starter.Speed * (1f + (0.2f * share))) };
    }

    /// <summary>Gives the looks of <paramref name="bike"/> the paint of bike <paramref name="index"/>.</summary>
    public static void Paint(MotoX bike, int index)
    {
        if (bike.GetComponent<BikeLooks>() is not { } looks)
        {
            return;
        }

        var (paint, trim, rim, tail) = Paints[Math.Clamp(index, 0, Paints.Length - 1)];
        looks.paint = Color.FromHex(paint);
        looks.trim = Color.FromHex(trim);
        looks.rim = Color.FromHex(rim);
        looks.tailLength = tail;
    }

    /// <summary>Builds bike <paramref name="index"/> (its rider must be built first) with its name, tuning and paint.</summary>
    public static MotoX Build(int index, System.Numerics.Vector3 position)
    {
        var bike = BikeTemplateBuilder.BuildBike(position, Setup(index));
        bike.GameObject.Name = Name(index);
        Paint(bike, index);
        return bike;
    }
}
