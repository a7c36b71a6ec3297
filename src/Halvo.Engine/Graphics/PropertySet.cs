/*
 * Keeps vectors, textures and texture tilings in three tables keyed by property name, with floats
 * and colours stored as vectors. Each change raises Version, so a result computed from the set,
 * such as Material's resolved variant, can be checked for staleness by comparing that number. A
 * vector that was not set falls back to DefaultOf, which Material overrides with its shader's
 * defaults.
 */
using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>Named values for shaders. A name that a shader does not declare is kept, and ignored by that shader.</summary>
public class PropertySet
{
    private readonly Dictionary<string, Vector4> values = [];
    private readonly Dictionary<string, Texture> textures = [];
    /// <summary>
    /// Scale in X and Y, offset in Z and W; each setter rewrites its own half and keeps the other.
    /// </summary>
    private readonly Dictionary<string, Vector4> tilings = [];

    /// <summary>The values that every shader sees where its material sets none.</summary>
    public static PropertySet Global => World.Current.Shared<PropertySet>();

    /// <summary>Grows with every change that alters a value.</summary>
    internal int Version { get; private protected set; }

    internal IEnumerable<Texture> Textures => textures.Values;

    /// <summary>Tells this set, as it and its textures are now, from any other.</summary>
    internal int Stamp => Textures.Aggregate(HashCode.Combine(this, Version), (hash, next) => HashCode.Combine(hash, next.Stamp));

    public float GetFloat(string name) => GetVector(name).X;

    /// <summary>
    /// Fills all four components, so 0.4 reads back through GetVector as (0.4, 0.4, 0.4, 0.4).
    /// </summary>
    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value));

    public Color GetColor(string name) => Color.From(GetVector(name));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public Vector4 GetVector(string name) => FindVector(name) ?? DefaultOf(name);

    public void SetVector(string name, Vector4 value) => Store(values, name, value);

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        // Null removes the entry, so Textures yields no nulls; the name's tiling stays.
        if (texture is not null)
            Store(textures, name, texture);
        else if (textures.Remove(name))
            Version++;
    }

    public Vector2 GetTextureScale(string name) => GetTiling(name).AsVector2();

    public void SetTextureScale(string name, Vector2 scale) =>
        Store(tilings, name, GetTiling(name) with { X = scale.X, Y = scale.Y });

    public Vector2 GetTextureOffset(string name) => new(GetTiling(name).Z, GetTiling(name).W);

    public void SetTextureOffset(string name, Vector2 offset) =>
        Store(tilings, name, GetTiling(name) with { Z = offset.X, W = offset.Y });

    /// <summary>
    /// Null means not set here, which differs from a stored zero.
    /// </summary>
    internal Vector4? FindVector(string name) => values.TryGetValue(name, out var value) ? value : null;

    internal Vector4 GetTiling(string name) => tilings.GetValueOrDefault(name, new Vector4(1, 1, 0, 0));

    private protected virtual Vector4 DefaultOf(string name) => Vector4.Zero;

    private protected void CopyValuesFrom(PropertySet source)
    {
        Replace(values, source.values);
        Replace(textures, source.textures);
        Replace(tilings, source.tilings);
        // Material.CopyPropertiesFrom swaps its keywords without raising Version and relies on
        // this step to make its cached variant stale.
        Version++;
    }

    private static void Replace<T>(Dictionary<string, T> target, Dictionary<string, T> source)
    {
        // Clearing comes first, so source must be another dictionary or its entries would be lost.
        target.Clear();
        foreach (var (name, value) in source)
            target[name] = value;
    }

    private void Store<T>(Dictionary<string, T> table, string name, T value)
    {
        // Storing an equal value leaves Version alone, but a name's first entry counts as a change
        // even if it equals the default.
        if (table.TryGetValue(name, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;

        table[name] = value;
        Version++;
    }
}
