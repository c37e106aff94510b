namespace ThrottleRidge.App;

internal static class Program
{
    private static int Main() => 0;
}
