using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// Builds one level along +z with a cursor on the ground: the shared ground in runs (each smoothed and extruded),
/// the start, checkpoints, finish, kill volumes, camera areas and tutorial points, and the three difficulty
/// variants under the <see cref="LevelSetUp"/>. The bike rides at x = 0; the camera looks from +x.
/// </summary>
internal sealed partial class Course
{
    /// <summary>Height of the bike's root above the ground when both wheels rest on it, plus a centimetre.</summary>
    public const float SpawnHeight = 0.64f;

    /// <summary>Width of the ground's collider boxes across the track.</summary>
    public const float TrackWidth = 8f;

    /// <summary>Radius of the rounding of the ground's corners, metres along each side.</summary>
    private const float CornerRadius = 5f;

    private readonly List<Vector2> run = [];
    private readonly List<GameObject> tutorialObjects = [];
    private readonly Random random;
    private int checkpoints;

    public Course(int number, WorldKit kit, Scene scene)
    {
        Number = number;
        Kit = kit;
        var palette = kit.Palette;
        Palette = palette;
        random = new Random(number * 7919);
        Root = new GameObject("Level " + number, scene);
        Shared = new PieceSet(PieceSet.Child(Root, "Course", Vector3.Zero), palette);
        var setUpObject = PieceSet.Child(Root, "LevelSetUp", Vector3.Zero);
        SetUp = setUpObject.AddComponent<LevelSetUp>();
        Easy = new PieceSet(PieceSet.Child(setUpObject, "Easy", Vector3.Zero), palette);
        Medium = new PieceSet(PieceSet.Child(setUpObject, "Medium", Vector3.Zero), palette);
        Hard = new PieceSet(PieceSet.Child(setUpObject, "Hard", Vector3.Zero), palette);
        SetUp.easy = Easy.Root;
        SetUp.medium = Medium.Root;
        SetUp.hard = Hard.Root;
        Z = -30f;
        run.Add(new Vector2(Z, 0f));
    }

    public int Number { get; }

    /// <summary>The world's kit: its colours, scenery and backdrop.</summary>
    public WorldKit Kit { get; }

    public Palette Palette { get; }

    /// <summary>The level's seeded generator, shared by the stretches and the scenery so a build is repeatable.</summary>
    public Random Random => random;

    public GameObject Root { get; }

    public LevelSetUp SetUp { get; }

    public PieceSet Shared { get; }

    public PieceSet Easy { get; }

    public PieceSet Medium { get; }

    public PieceSet Hard { get; }

    public IEnumerable<(PieceSet Set, int Level)> Variants => [(Easy, 0), (Medium, 1), (Hard, 2)];

    /// <summary>The cursor: where the ground's top is now.</summary>
    public float Z { get; private set; }

    public float Y { get; private set; }

    /// <summary>The ground's top lines, one per run, for scenery and checks.</summary>
    public List<Vector2[]> Runs { get; } = [];

    /// <summary>The spans of the pits between runs.</summary>
    public List<(float From, float To)> Pits { get; } = [];

    public float FinishZ { get; private set; }

    public void Flat(float length) => To(Z + length, Y);

    /// <summary>A straight slope of <paramref name="length"/> along z rising by <paramref name="rise"/> (negative: down).</summary>
    public void Slope(float length, float rise) => To(Z + length, Y + rise);

    /// <summary>Up, a short top, and down again.</summary>
    public void Hill(float length, float height, float top = 0.2f)
    {
        var side = length * (1f - top) / 2f;
        Slope(side, height);
        Flat(length * top);
        Slope(side, -height);
    }

    /// <summary>A rolling stretch of small bumps.</summary>
    public void Whoops(int count, float spacing, float height)
    {
        for (var i = 0; i < count; i++)
        {
            Slope(spacing / 2f, height);
            Slope(spacing / 2f, -height);
        }
    }

    /// <summary>A vertical step in the ground: up (positive) or a drop (negative).</summary>
    public void Step(float height)
    {
        EndRun();
        Y += height;
        run.Add(new Vector2(Z, Y));
    }

    /// <summary>
    /// A pit <paramref name="width"/> long; the far side is <paramref name="drop"/> lower. A kill volume lies at the
    /// bottom (water), which also catches anything that falls in. Returns the pit's span.
    /// </summary>
    public (float From, float To) Pit(float width, float drop, float depth = 4f)
    {
        EndRun();
        var from = Z;
        var to = Z + width;
        var bottom = MathF.Min(Y, Y - drop) - depth;
        Pits.Add((from, to));
        var middle = (from + to) / 2f;
        Shared.Block(new Vector3(0f, bottom - 0.5f, middle), new Vector3(TrackWidth, 1f, width + 0.2f), Palette.Shade(Palette.Earth, 0.7f));
        Shared.Look(LevelShapeKind.Box, new Vector3(-8f, bottom + 0.9f, middle), Vector3.Zero, new Vector3(30f, 0.1f, width + 0.4f), Palette.Water);
        Shared.Look(LevelShapeKind.Box, new Vector3(-8f, bottom + 0.3f, middle), Vector3.Zero, new Vector3(30f, 1.2f, width + 0.3f), Palette.Shade(Palette.Water, 0.6f));
        Shared.Volume<MotoXKillTrigger>("KillVolume", new Vector3(0f, bottom + 0.8f, middle), new Vector3(TrackWidth, 1.6f, width));
        Z = to;
        Y -= drop;
        run.Add(new Vector2(Z, Y));
        return (from, to);
    }

    /// <summary>The start: the volume the bike leaves, the spawn point, a start gate.</summary>
    public void Start()
    {
        Flat(30f);
        var start = Zone("StartPoint", new Vector3(0f, Y + SpawnHeight, Z), new Vector3(4f, 4f, 3f));
        var spawn = PieceSet.Child(start.GameObject, "SpawnPoint", Vector3.Zero);
        start.GameObject.AddComponent<StartPoint>().spawnPoint = spawn.Transform;
        Gate(Z - 5f, Y, Palette.Shade(Palette.Metal, 0.9f), Color.FromHex(0x2F6FB0));
    }

    /// <summary>
    /// A pit across the course with the variants' ways over it: easy a bridge all the way (sloping down when the far
    /// side is lower), medium a deck over the first half to ride off, hard a kicker at the edge to jump the whole
    /// gap. A wide camera shows the flight. The cursor ends on the far side, <paramref name="drop"/> lower.
    /// </summary>
    public (float From, float To) Gap(float width, float drop, float kickerHeight, float kickerDegrees)
    {
        var lip = Y;
        var (from, to) = Pit(width, drop);
        var foot = MathF.Min(lip, Y) - 4f;
        Easy.Bridge(from - 0.3f, lip, to + 0.3f, lip - drop, foot);
        Medium.Bridge(from - 0.3f, lip, from + (width * 0.45f), lip, foot);
        Hard.KickerEndingAt(from, lip, kickerHeight, kickerDegrees);
        WideCamera(from - 12f, to + 12f);
        return (from, to);
    }

    /// <summary>A checkpoint at the cursor: the rider's touch records it; the bike respawns at its position.</summary>
    public void Checkpoint()
    {
        checkpoints++;
        var volume = Zone("CheckPoint " + checkpoints, new Vector3(0f, Y + SpawnHeight, Z), new Vector3(4f, 5f, 1.5f));
        volume.GameObject.AddComponent<CheckPoint>();
        var flag = PieceSet.Child(volume.GameObject, "Flag", Vector3.Zero);
        var looks = flag.AddComponent<LevelLooks>();
        var foot = -SpawnHeight;
        foreach (var x in (ReadOnlySpan<float>)[-2.4f, 2.4f])
        {
            looks.shapes.Add(new LevelShape { kind = LevelShapeKind.Cylinder, position = new Vector3(x, foot + 1.6f, 0f), size = new Vector3(0.12f, 3.2f, 0f), colour = Color.FromHex(0xEDEDED) });
        }

        looks.shapes.Add(new LevelShape { kind = LevelShapeKind.Box, position = new Vector3(0f, foot + 3f, 0f), size = new Vector3(4.8f, 0.45f, 0.06f), colour = Color.FromHex(0x2F8FE0) });
        looks.shapes.Add(new LevelShape { kind = LevelShapeKind.Box, position = new Vector3(-2.4f, foot + 2.9f, 0.35f), size = new Vector3(0.03f, 0.5f, 0.7f), colour = Color.FromHex(0xF2C230) });
    }

    /// <summary>A tutorial point: the bike's wheels entering it show prompt <paramref name="state"/>; a sign stands beside it.</summary>
    public void Tutorial(int state, string sign)
    {
        var volume = Zone("TutorialPoint " + state, new Vector3(0f, Y + 1f, Z), new Vector3(4f, 4f, 1f));
        volume.GameObject.AddComponent<TutorialPoint>().Tutorialstate = state;
        var board = PieceSet.Child(Root, "Tutorial Sign " + state, new Vector3(-3.2f, Y, Z - 4f));
        var looks = board.AddComponent<LevelLooks>();
        looks.shapes.Add(new LevelShape { kind = LevelShapeKind.Box, position = new Vector3(0f, 0.9f, 0f), size = new Vector3(0.1f, 1.8f, 0.1f), colour = Palette.Bark });
        looks.shapes.Add(new LevelShape { kind = LevelShapeKind.Box, position = new Vector3(0f, 1.9f, 0f), size = new Vector3(0.08f, 0.9f, 1.5f), colour = Color.FromHex(0xF2C230) });
        looks.shapes.Add(new LevelShape { kind = LevelShapeKind.Extrude, position = new Vector3(0.06f, 1.9f, 0f), size = new Vector3(0.04f, 0f, 0f), colour = Color.FromHex(0x222222), points = Arrow(sign) });
        tutorialObjects.Add(board);
    }

    /// <summary>A camera area from <paramref name="from"/> to <paramref name="to"/> that keeps the camera at least <paramref name="x"/> out, for a wide view of a jump.</summary>
    public void WideCamera(float from, float to, float x = 15f)
    {
        var low = MathF.Min(Profile.HeightAt(AllGround(), from), Profile.HeightAt(AllGround(), to)) - 8f;
        var area = Zone("CameraArea", new Vector3(0f, low + 12f, (from + to) / 2f), new Vector3(6f, 24f, to - from));
        var camera = area.GameObject.AddComponent<CameraArea>();
        camera.x = x;
        camera.useX = true;
    }

    /// <summary>A one-shot far view for two seconds when the bike passes the cursor.</summary>
    public void FarView()
    {
        var zone = Zone("CameraSwitch", new Vector3(0f, Y + 2f, Z), new Vector3(4f, 6f, 1f));
        zone.GameObject.AddComponent<CameraSwitch>();
    }

    /// <summary>The finish: a flat run-out with the line, the markers for the camera and the dance, the result camera, an arch and a berm.</summary>
    public void Finish()
    {
        Flat(4f);
        FinishZ = Z;
        var line = Zone("EndPoint", new Vector3(0f, Y + 1.5f, Z), new Vector3(4f, 5f, 1f));
        var end = line.GameObject.AddComponent<EndPoint>();
        end.finishCamPosition = PieceSet.Child(line.GameObject, "FinishCamPosition", new Vector3(10f, 1f, 4f)).Transform;
        end.finishPlayerPosition = PieceSet.Child(line.GameObject, "FinishPlayerPosition", new Vector3(0f, -1.5f, 10f)).Transform;
        var cameraObject = PieceSet.Child(line.GameObject, "FinishCam", new Vector3(6f, 0.6f, 7f));
        cameraObject.Transform.LocalRotation = Rotation.LookRotation(new Vector3(0f, -0.6f, 10f) - new Vector3(6f, 0.6f, 7f));
        cameraObject.AddComponent<Camera>().FieldOfView = 45f;
        end.finishCam = cameraObject;
        Gate(Z, Y, Color.FromHex(0x222222), Color.FromHex(0xE8E8E8), chequered: true);
        Flat(36f);
        Slope(10f, 3f);
        Flat(20f);
    }

    /// <summary>Closes the ground, adds the scenery and the tutorial object list, and returns the level's root.</summary>
    public GameObject Complete(GameObject background)
    {
        EndRun();
        Kit.Scenery(this);
        SetUp.bg = background;
        if (tutorialObjects.Count > 0)
        {
            PieceSet.Child(Root, "Tutorial", Vector3.Zero).AddComponent<Tutorialbojactive>().tutorialobj = [.. tutorialObjects];
        }

        return Root;
    }

    /// <summary>Every ground point in z order, runs joined.</summary>
    public List<Vector2> AllGround() => [.. Runs.SelectMany(r => r), .. run];

    /// <summary>The ground's height under <paramref name="z"/>.</summary>
    public float GroundAt(float z) => Profile.HeightAt(AllGround(), z);

    private void To(float z, float y)
    {
        Z = z;
        Y = y;
        run.Add(new Vector2(z, y));
    }

    private void EndRun()
    {
        if (run.Count < 2)
        {
            run.Clear();
            return;
        }

        var top = Profile.Smooth(run, CornerRadius);
        Runs.Add([.. top]);
        Shared.Surface(top, TrackWidth, 2f);
        Kit.Ground(this, top);
        run.Clear();
    }

    private BoxCollider Zone(string name, Vector3 position, Vector3 size)
    {
        var go = PieceSet.Child(Root, name, position);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, (size.Y / 2f) - SpawnHeight - 0.5f, 0f);
        box.IsTrigger = true;
        return box;
    }

    private void Gate(float z, float y, Color posts, Color banner, bool chequered = false)
    {
        foreach (var x in (ReadOnlySpan<float>)[-2.6f, 2.6f])
        {
            Shared.Look(LevelShapeKind.Box, new Vector3(x, y + 1.8f, z), Vector3.Zero, new Vector3(0.3f, 3.6f, 0.3f), posts);
        }

        Shared.Look(LevelShapeKind.Box, new Vector3(0f, y + 3.6f, z), Vector3.Zero, new Vector3(5.6f, 0.8f, 0.2f), banner);
        if (chequered)
        {
            for (var i = 0; i < 12; i++)
            {
                for (var row = 0; row < 2; row++)
                {
                    if ((i + row) % 2 == 0)
                    {
                        Shared.Look(LevelShapeKind.Box, new Vector3(2.78f - (i * 0.46f), y + 3.4f + (row * 0.4f), z + 0.11f), Vector3.Zero, new Vector3(0.46f, 0.4f, 0.02f), Color.FromHex(0x111111));
                    }
                }
            }
        }
    }

    /// <summary>An arrow pointing the way the sign teaches: "gas" right, "brake" left, "forward" down-right, "back" up-right, "finish" right.</summary>
    private static Vector2[] Arrow(string sign)
    {
        Vector2[] right = [new(-0.5f, 0.1f), new(0.1f, 0.1f), new(0.1f, 0.3f), new(0.55f, 0f), new(0.1f, -0.3f), new(0.1f, -0.1f), new(-0.5f, -0.1f)];
        var angle = sign switch
        {
            "brake" => MathF.PI,
            "forward" => -0.6f,
            "back" => 0.6f,
            _ => 0f,
        };
        var (sin, cos) = MathF.SinCos(angle);
        return [.. right.Select(p => new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos)))];
    }
}
