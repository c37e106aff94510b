using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Content;

/// <summary>A headless engine, the test components registered, and an empty content root of its own.</summary>
public abstract class ContentTestBase : IDisposable
{
    protected ContentTestBase()
    {
        ComponentTypes.RegisterAssembly(typeof(ContentTestBase).Assembly);
        Host = new HeadlessHost();
        Root = Directory.CreateTempSubdirectory("content-tests-").FullName;
        Resources.ContentRoot = Root;
        SpokeWheel.Woken.Clear();
    }

    protected HeadlessHost Host { get; }

    /// <summary>The content root of this test.</summary>
    protected string Root { get; }

    /// <summary>Writes a content file under the root at a resource path.</summary>
    protected void WriteResource(string path, string json)
    {
        var file = System.IO.Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
