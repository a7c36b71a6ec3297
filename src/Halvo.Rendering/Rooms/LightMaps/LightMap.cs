using System.Drawing;
using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Modelling;
using SkiaSharp;
using Color = Halvo.Engine.Graphics.Color;

namespace Halvo.Rendering.Rooms.LightMaps;

/// <summary>The light that falls on a room's surfaces, worked out ahead by scripts/bake-rooms.sh.</summary>
/// <param name="Charts">The texels of each patch; the outermost lie on its edges. A hidden patch has none.</param>
/// <param name="Checksum">That of the plan which was baked.</param>
public sealed record LightMap(Texture2D Picture, IReadOnlyList<Rectangle> Charts, double Checksum)
{
    public static string FileName(RoomType type) => $"{type}.lightmap";

    /// <summary>
    /// Spends most of the 256 steps on the light of a well-lit wall, and still holds sunshine. Room.glsl undoes it.
    /// </summary>
    public static Color Encode(Vector3 light) => Color.From(new Vector4(light / (light + Vector3.One), 1));

    /// <summary>Moves when any surface does. Machines round differently, so compare it with a tolerance.</summary>
    public static double ChecksumOf(RoomPlan plan) =>
        plan.Patches.Index().Sum(entry => (entry.Index % 7 + 1.0) * Vector3.Dot(entry.Item[0, 0].Position, new Vector3(1, 2, 3)));

    public static LightMap Load(RoomType type)
    {
        using var stream = typeof(LightMap).Assembly.GetManifestResourceStream(FileName(type)) ??
                           throw new FileNotFoundException($"The {type} has not been baked.");
        return Read(stream);
    }

    public static LightMap Read(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        var checksum = reader.ReadDouble();
        var charts = new Rectangle[reader.ReadInt32()];
        for (var i = 0; i < charts.Length; i++)
            charts[i] = new Rectangle(reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16());

        var picture = Texture2D.Decode(reader.ReadBytes(reader.ReadInt32())) ??
                      throw new InvalidDataException("The light map is damaged.");
        (picture.Wrap, picture.Filter) = (TextureWrap.Clamp, TextureFilter.Bilinear);
        return new LightMap(picture, charts, checksum);
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream);
        writer.Write(Checksum);
        writer.Write(Charts.Count);
        foreach (var number in Charts.SelectMany(chart => new[] { chart.X, chart.Y, chart.Width, chart.Height }))
            writer.Write((short)number);

        // The charts touch, so a lossy format would smear one into the next.
        using var bitmap = Picture.ToBitmap();
        using var pixels = bitmap.PeekPixels();
        using var encoded = pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 80))!;
        writer.Write((int)encoded.Size);
        writer.Write(encoded.AsSpan());
    }

    /// <summary>Where a place on a patch, from 0 to 1 each way, lies in the picture.</summary>
    internal Vector2 Locate(int patch, Vector2 place)
    {
        var chart = Charts[patch];
        var texel = new Vector2(chart.X + 0.5f, chart.Y + 0.5f) + place * new Vector2(chart.Width - 1, chart.Height - 1);
        return texel / new Vector2(Picture.Width, Picture.Height);
    }
}
