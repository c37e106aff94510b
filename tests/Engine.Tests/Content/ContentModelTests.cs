/*
 * Checks which members of a behaviour ContentModel.Of lists for content files, and which
 * ContentModel.Copied adds for copying only, marked by a false InFiles.
 */
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Tests.Content;

public sealed class ContentModelTests
{
    public class ModelProbeBase : Behaviour
    {
        public float Inherited;
    }

    public sealed class ModelProbe : ModelProbeBase
    {
        public readonly float Fixed = 1f;
        public float Speed;

        [ContentIgnore]
        public float Ignored;

        public Action? Callback;

        public float Tuned { get; set; }

        public float Derived => Speed * 2f;

        public float Guarded { get; private set; }

        /// <summary>
        /// To reflection an indexer is a property with a getter and setter, but it needs an
        /// argument and so has no single value to store.
        /// </summary>
        public int this[int i]
        {
            get => i;
            set { }
        }
    }

    [Fact]
    public void Of_Behaviour_ListsBaseThenOwnWritableMembersOfContentTypes()
    {
        var names = ContentModel.Of(typeof(ModelProbe)).Select(m => m.Name);

        Assert.Equal(["Inherited", "Speed", "Tuned"], names);
    }

    [Fact]
    public void Copied_Behaviour_AddsMembersFilesCannotHoldAsSharedReferences()
    {
        var names = ContentModel.Copied(typeof(ModelProbe)).Select(m => (m.Name, m.InFiles));

        // Ignored is missing here as well, so [ContentIgnore] keeps a member out of copying and
        // not just out of files.
        Assert.Equal([("Inherited", true), ("Speed", true), ("Callback", false), ("Tuned", true)], names);
    }

    [Fact]
    public void Of_EngineBaseTypes_AddNothing()
    {
        Assert.Empty(ContentModel.Of(typeof(BareBehaviour)));
    }

    public sealed class BareBehaviour : Behaviour
    {
    }
}
