/*
 * Confirms that content/catalogs was copied beside the test assembly, where tests look for it.
 */
namespace ThrottleRidge.LevelTool.Tests;

public class LevelToolSmokeTests
{
    [Fact]
    public void ContentFolder_IsCopiedBesideTheTests() =>
        Assert.True(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "content", "catalogs")));
}
