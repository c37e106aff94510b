/*
 * Starts either the layer-versus-raw comparison or BenchmarkDotNet's switcher, depending on the
 * arguments.
 */
using BenchmarkDotNet.Running;

namespace ThrottleRidge.Benchmarks;

internal static class Program
{
    private static void Main(string[] args)
    {
        // Matches one case-sensitive argument alone; with a second argument, everything goes to
        // the switcher.
        if (args is ["layer-vs-raw"])
        {
            Physics.LayerVsRaw.Run();
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
