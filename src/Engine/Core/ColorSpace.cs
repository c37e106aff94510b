namespace ThrottleRidge.Engine;

/// <summary>
/// Conversion between linear light and gamma (sRGB) values, by the sRGB transfer curve (a short straight segment
/// near black, then a 2.4 power). Values outside 0..1 keep their sign and follow the same curve, as HDR colours do.
/// </summary>
public static class ColorSpace
{
    public static float LinearToGamma(float linear)
    {
        var magnitude = MathF.Abs(linear);
        var gamma = magnitude <= 0.0031308f ? magnitude * 12.92f : (1.055f * MathF.Pow(magnitude, 1f / 2.4f)) - 0.055f;
        return MathF.CopySign(gamma, linear);
    }

    public static float GammaToLinear(float gamma)
    {
        var magnitude = MathF.Abs(gamma);
        var linear = magnitude <= 0.04045f ? magnitude / 12.92f : MathF.Pow((magnitude + 0.055f) / 1.055f, 2.4f);
        return MathF.CopySign(linear, gamma);
    }

    /// <summary>The colour's red, green and blue taken from linear to gamma; alpha is not a light value and stays.</summary>
    public static Color ToGamma(this Color linear) => new(LinearToGamma(linear.R), LinearToGamma(linear.G), LinearToGamma(linear.B), linear.A);

    /// <summary>The colour's red, green and blue taken from gamma to linear; alpha stays.</summary>
    public static Color ToLinear(this Color gamma) => new(GammaToLinear(gamma.R), GammaToLinear(gamma.G), GammaToLinear(gamma.B), gamma.A);
}
