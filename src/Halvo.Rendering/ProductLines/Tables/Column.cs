namespace Halvo.Rendering.ProductLines.Tables;

/// <summary>
/// One named value of a table line, which fills one cell or several, and how it reaches the set and comes back.
/// </summary>
/// <param name="Read">Reads the cells and gives the step that applies them; none for a column that no render reads.</param>
/// <param name="Record">Gives the cells for the set as it is now.</param>
public sealed record Column(string Name, int Width, Func<Cells, Action>? Read, Func<IEnumerable<object?>> Record)
{
    /// <summary>Of a flag: tells whether its cell is set.</summary>
    public Func<string, bool>? FlagTest { get; init; }

    /// <summary>The names of the flags of which one must be as <see cref="WantsSet"/> says, or the column is not read.</summary>
    public string[] Flags { get; private init; } = [];

    public bool WantsSet { get; private init; }

    public Column With(params string[] flags) => this with { Flags = flags, WantsSet = true };

    public Column Without(string flag) => this with { Flags = [flag], WantsSet = false };
}
