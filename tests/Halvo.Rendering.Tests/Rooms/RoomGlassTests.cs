using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms;
using Halvo.Rendering.Rooms.Modelling;

namespace Halvo.Rendering.Tests.Rooms;

/// <summary>Every room with each kind of glass on all its panes, as the glass maker would look at them.</summary>
public sealed class RoomGlassTests : GlassTest
{
    private static readonly (string Caption, string Codes)[] Kinds =
    [
        ("clear", "1001"), ("green", "1002"), ("bronze", "1003"), ("satin", "1001 s001"), ("mirror", "2001"),
        ("printed", "1001 b002"),
    ];

    [Fact]
    public void Every_room_is_seen_with_each_kind_of_glass()
    {
        List<(string Caption, Texture2D Picture)> cells = [];
        foreach (var type in RoomPlan.Types)
        {
            var kinds = Kinds.Select(kind =>
            {
                var room = Enter(type, kind.Codes);
                var still = room.Still(0, 480, 240);
                room.SceneObject.Destroy();
                World.Step(2);
                return ($"{type}, {kind.Caption}", still);
            }).ToList();

            // Each kind of glass shows for what it is from the first station.
            AssertAllDiffer(kinds, least: 0.3);
            cells.AddRange(kinds);
        }

        ContactSheet.Save("rooms-glass", columns: 6, cells);
    }

    /// <summary>Puts the same glass on every pane.</summary>
    private Room Enter(RoomType type, string codes)
    {
        var room = Room.Build(null, type);
        room.Camera.Target = new RenderTexture(200, 100);
        var dressing = room.Dress(Data, [.. Enumerable.Repeat(codes, room.Panes.Count)]);
        World.StepUntil(() => dressing.IsDone);
        Assert.Null(room.Furnished.Error);
        return room;
    }
}
