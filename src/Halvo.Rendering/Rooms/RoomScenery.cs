using System.Numerics;
using System.Runtime.CompilerServices;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.LightMaps;
using Halvo.Rendering.Rooms.Modelling;

namespace Halvo.Rendering.Rooms;

/// <summary>
/// The meshes and textures of a plan. Making them is the slow part of entering a room, and needs no main thread.
/// </summary>
internal sealed class RoomScenery
{
    private static readonly Lock Gate = new();

    /// <summary>
    /// What is made ahead, in the order asked for, for the room that is entered next; each is skipped if it is no longer wanted
    /// when its turn comes.
    /// </summary>
    private static readonly Dictionary<RoomType, (Task<RoomScenery> Made, StrongBox<bool> IsWanted)> Ahead = [];

    private static Task chain = Task.CompletedTask;

    private readonly LightMap lightMap;
    private readonly Dictionary<Func<Texture2D>, Texture2D> patterns;

    public RoomScenery(RoomPlan plan, LightMap lightMap)
    {
        if (lightMap.Charts.Count != plan.Patches.Count)
            throw new InvalidDataException("The room has changed since it was baked: run scripts/bake-rooms.sh.");

        this.lightMap = lightMap;
        patterns = plan.PaintPatterns();

        // What differs only in what the vertices carry is drawn at once. Cut-outs stay apart, to be sorted by distance.
        Batches =
        [
            .. from entry in plan.Patches.Index()
               let finish = entry.Item.Finish
               where finish.IsUnlit || !lightMap.Charts[entry.Index].IsEmpty
               let look = finish with { Color = Color.White, Repeat = 0, Laying = default, LightGrain = 0 }
               group entry by (look, IsLarge: IsLarge(entry.Item), finish.IsCutOut ? entry.Index : 0) into batch
               select (batch.First().Item.Finish, Merge(batch), batch.Key.IsLarge),
        ];
    }

    public IReadOnlyList<(Finish Finish, Mesh Mesh, bool IsLarge)> Batches { get; }

    public Texture2D Clouds { get; } = Patterns.Clouds();

    /// <summary>
    /// Begins making the rooms' scenery, one after another on a single worker, while their menu is read: most of a first
    /// arrival is otherwise spent waiting for it. What is already made or under way is not made again.
    /// </summary>
    public static void Expect(IEnumerable<RoomType> types)
    {
        lock (Gate)
        {
            foreach (var type in types.Where(type => !Ahead.ContainsKey(type)))
            {
                var isWanted = new StrongBox<bool>(true);
                var made = chain.ContinueWith(_ => IsStillWanted(isWanted) ? Make(type) : null!, TaskScheduler.Default);
                Ahead[type] = (made, isWanted);
                chain = made;
            }

            // The world counts them among its loads, as it does every job.
            foreach (var (made, _) in Ahead.Values)
                Jobs.Run(_ => made);
        }
    }

    /// <summary>The scenery of a room, from what was made ahead if there is any. The rest made ahead is let go.</summary>
    public static Task<RoomScenery> Take(RoomType type)
    {
        lock (Gate)
        {
            foreach (var (other, (_, isWanted)) in Ahead)
                isWanted.Value &= other == type;
            var made = Ahead.GetValueOrDefault(type).Made;
            Ahead.Clear();
            return made ?? Task.Run(() => Make(type));
        }
    }

    private static bool IsStillWanted(StrongBox<bool> isWanted)
    {
        lock (Gate)
            return isWanted.Value;
    }

    private static RoomScenery Make(RoomType type) => new(RoomPlan.Of(type), LightMap.Load(type));

    public Material MaterialOf(Finish finish, bool isLarge)
    {
        var material = new Material("Halvo/Room") { MainTexture = finish.Pattern is null ? null : patterns[finish.Pattern] };
        material.SetTexture("_LightMap", finish.IsUnlit ? null : lightMap.Picture);
        material.SetFloat("_Glossiness", finish.Gloss);
        material.SetFloat("_Metallic", finish.Metal);
        material.SetFloat("_Glow", finish.Glow);
        material.SetKeyword("GLOSSY", finish.Gloss > 0);
        material.SetKeyword("THIN", finish.IsThin);
        material.SetKeyword("CUT_OUT", finish.IsCutOut);

        // Walls and floors follow the furniture, so that what it hides of them is never shaded.
        if (isLarge && !finish.IsCutOut)
            material.RenderQueue = RenderQueues.Geometry + (finish.IsUnlit ? 2 : 1);
        return material;
    }

    private static bool IsLarge(Patch patch) => patch.Size.X * patch.Size.Y > 8;

    private Mesh Merge(IEnumerable<(int Index, Patch Item)> patches)
    {
        var mesh = new MeshBuilder();
        foreach (var (number, patch) in patches)
        {
            var (first, last) = (lightMap.Locate(number, Vector2.Zero), lightMap.Locate(number, Vector2.One));
            var chart = new Vector4(first, last.X, last.Y);
            var added = Array.ConvertAll(patch.Vertices, vertex =>
                mesh.Add(vertex with { Uv2 = Vector2.Lerp(first, last, vertex.Uv2), Tangent = chart }));
            foreach (var (a, b, c) in patch.Triangles)
                mesh.Triangle(added[a], added[b], added[c]);
        }

        return mesh.Build();
    }
}
