/*
 * Checks which friction combine mode applies when two materials ask for different ones, using
 * coefficients 1.2 and 0.2, whose average 0.7, product 0.24, maximum and minimum all differ.
 */
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Engine.Tests.Physics;

public sealed class PhysicMaterialTests
{
    [Theory]
    [InlineData(PhysicMaterialCombine.Average, PhysicMaterialCombine.Average, 0.7f)]
    [InlineData(PhysicMaterialCombine.Maximum, PhysicMaterialCombine.Average, 1.2f)]
    [InlineData(PhysicMaterialCombine.Multiply, PhysicMaterialCombine.Average, 0.24f)]
    [InlineData(PhysicMaterialCombine.Maximum, PhysicMaterialCombine.Multiply, 1.2f)]
    [InlineData(PhysicMaterialCombine.Maximum, PhysicMaterialCombine.Minimum, 0.2f)]
    [InlineData(PhysicMaterialCombine.Minimum, PhysicMaterialCombine.Multiply, 0.2f)]
    [InlineData(PhysicMaterialCombine.Minimum, PhysicMaterialCombine.Minimum, 0.2f)]
    public void Combine_TwoModes_MinimumBeatsAnyOtherElseTheLaterModeWins(PhysicMaterialCombine tyre, PhysicMaterialCombine ground, float expected)
    {
        // The second call swaps coefficients and modes together, so the result must not depend on
        // argument order; 4 is the number of decimal places compared.
        Assert.Equal(expected, PhysicMaterial.Combine(1.2f, tyre, 0.2f, ground), 4);
        Assert.Equal(expected, PhysicMaterial.Combine(0.2f, ground, 1.2f, tyre), 4);
    }
}
