using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.ProductLines.Tables;

/// <summary>The kinds of column that the sets declare their tables with.</summary>
public static class Columns
{
    /// <summary>A flag test that a carriage return or a blank defeats.</summary>
    public static bool EqualsTrue(string cell) => cell == "True";

    public static bool ContainsTrue(string cell) => cell.Contains("True", StringComparison.Ordinal);

    /// <summary>A flag that shows or hides an object, and then does whatever else goes with that.</summary>
    public static Column Shows(string name, Func<string, bool> test, SceneObject shown, Action<bool>? then = null) =>
        new(name, 1, cells => () =>
        {
            shown.SetActive(test(cells.Text));
            then?.Invoke(shown.ActiveSelf);
        }, () => [shown.ActiveSelf])
        { FlagTest = test };

    /// <summary>The "_Color" of the parts.</summary>
    public static Column Tint(string name, params MeshRenderer[] parts) => Tint(name, Material.ColorName, parts);

    public static Column Tint(string name, string property, params MeshRenderer[] parts) =>
        Tint(name, parts[0], property, color => Array.ForEach(parts, part => part.Material.SetColor(property, color)));

    /// <summary>A colour that the set takes itself; the authoring line finds it on <paramref name="source"/>.</summary>
    public static Column Tint(string name, MeshRenderer source, string property, Action<Color> take) =>
        new(name, 4, cells => Later(take, cells.Color), () => Channels(source.Material.GetColor(property)));

    public static Column Number(string name, string property, params MeshRenderer[] parts) =>
        Number(name, parts[0], property, value => Array.ForEach(parts, part => part.Material.SetFloat(property, value)));

    public static Column Number(string name, MeshRenderer source, string property, Action<float> take) =>
        Number(name, () => source.Material.GetFloat(property), take);

    public static Column Number(string name, Func<float> current, Action<float> take) =>
        new(name, 1, cells => Later(take, cells.Number()), () => [current()]);

    public static Column Tiling(string name, MeshRenderer source, Action<Vector2> take) =>
        Pair(name, () => source.Material.MainTextureScale, take);

    public static Column Offset(string name, MeshRenderer source, Action<Vector2> take) =>
        Pair(name, () => source.Material.MainTextureOffset, take);

    /// <summary>The code of a texture, which the set loads.</summary>
    public static Column Picture(string name, MeshRenderer source, string property, Action<string> load) =>
        Code(name, () => source.Material.GetTexture(property)?.Name, load);

    public static Column Code(string name, Func<string?> current, Action<string> load) =>
        new(name, 1, cells => Later(load, cells.Text), () => [current()]);

    /// <summary>A column that the authoring line writes and no render reads.</summary>
    public static Column Unread(string name, Func<object?> current) => new(name, 1, null, () => [current()]);

    /// <summary>For a value that must be readable, and has no effect.</summary>
    public static void NotApplied<T>(T value) { }

    private static object?[] Channels(Color color) => [color.R, color.G, color.B, color.A];

    /// <summary>The step that hands over a value which has been read already.</summary>
    private static Action Later<T>(Action<T> take, T value) => () => take(value);

    private static Column Pair(string name, Func<Vector2> current, Action<Vector2> take) =>
        new(name, 2, cells => Later(take, new(cells.Number(0), cells.Number(1))), () => [current().X, current().Y]);
}
