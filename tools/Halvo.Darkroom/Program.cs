/*
 * Turns the command line into a call of Proofs.Bake or Stills.Write and returns 0, or prints the
 * usage and returns 2.
 */
using Halvo.Core.Enums;
using Halvo.Darkroom;
using Halvo.Rendering.Rooms.Modelling;

// A name that matches no type becomes the enum's default value, which the switch then checks
// against RoomPlan.Types.
var named = args.Skip(1)
    .Select(name => RoomPlan.Types.FirstOrDefault(type => $"{type}".Equals(name, StringComparison.OrdinalIgnoreCase)));
IReadOnlyList<RoomType> rooms = args.Length > 1 ? [.. named] : RoomPlan.Types;
switch (args)
{
    case ["bake" or "draft", ..] when rooms.All(RoomPlan.Types.Contains):
        Proofs.Bake(rooms, isDraft: args[0] == "draft");
        return 0;
    case ["stills"]:
        Stills.Write();
        return 0;
    default:
        Console.Error.WriteLine($"Usage: Halvo.Darkroom (bake | draft) [{string.Join(" | ", RoomPlan.Types)}]... | stills");
        return 2;
}
