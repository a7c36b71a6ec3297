/*
 * Turns a shader file and its includes into GLSL text, a table of properties and a list of state
 * rules, and makes variants from them. The constructor does all the reading: Include walks a file
 * line by line and hands the lines to Translate, which fills the shared collections as it meets
 * directives. Specialize then only reads those collections, so it can be called again for other
 * keywords. Includes aside, a source line gives exactly one output line, which keeps the #line
 * numbers true.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace Halvo.Engine.Graphics;

/// <summary>Reads a shader file: pulls in its includes, and turns the engine's directives into data and plain GLSL.</summary>
internal sealed partial class ShaderSource
{
    /// <summary>Before a texture's name, gives the keyword that is on while the material sets that texture.</summary>
    public const string TexturePrefix = "HAS";

    private const string Prelude = "Engine.glsl";

    private readonly IReadOnlyDictionary<string, string> files;
    private readonly List<string> included = [];
    private readonly StringBuilder code = new();
    private readonly Dictionary<string, ShaderProperty> properties = [];
    private readonly SortedSet<string> switches = new(StringComparer.Ordinal);

    // The switches that reach the code. Variants that differ only in their state share one program.
    private readonly HashSet<string> tested = [];

    private readonly List<(string? Keyword, Func<RenderState, RenderState> Apply)> stateRules = [];

    public ShaderSource(string name, string file, IReadOnlyDictionary<string, string> files)
    {
        Name = name;
        this.files = files;
        // The prelude goes first, so that its declarations stand before the file's code and the
        // file's state rules can override its own.
        Include(Prelude);
        Include(file);
    }

    public string Name { get; }

    public IReadOnlyDictionary<string, ShaderProperty> Properties => properties;

    /// <summary>The names that the file tests. Other keywords make no difference, and so no new variant.</summary>
    public IReadOnlySet<string> Switches => switches;

    /// <summary>The name that a file gives itself; none for a file that is only there to be included.</summary>
    public static string? NameIn(string text) => NameLine().Match(text) is { Success: true } line ? line.Groups[1].Value : null;

    public ShaderVariant Specialize(IReadOnlyList<string> defines)
    {
        // Rules run over the defaults in the order they were read, and the last one wins: after
        // "#depth test", "#depth off if ON_TOP" gives Off with ON_TOP and Test without. An
        // unconditional rule placed later would undo the conditional one.
        var state = stateRules
            .Where(rule => rule.Keyword is null || defines.Contains(rule.Keyword))
            .Aggregate(new RenderState(), (soFar, rule) => rule.Apply(soFar));
        // Keywords that only state rules name get no #define. The blend mode reaches the code
        // whatever set it, so Alpha gives "#define BLEND_ALPHA 1".
        var header = string.Concat(defines.Where(tested.Contains).Select(name => $"#define {name} 1\n")) +
                     $"#define BLEND_{state.Blend.ToString().ToUpperInvariant()} 1\n";
        var legend = string.Join(", ", included.Select((file, number) => $"{number} = {file}"));
        return new ShaderVariant($"{Name} [{string.Join(' ', defines)}] ({legend})", header + code, state);
    }

    [GeneratedRegex("""^#shader\s+"(.+)"\s*$""", RegexOptions.Multiline)]
    private static partial Regex NameLine();

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Identifier();

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null for words that are no state directive. Values are parsed when the rule is
    /// applied, so a bad one throws in Specialize, not while the file is read. The "off" arm must
    /// precede the general #screencopy one, which would try to parse it as a number.
    /// </summary>
    private static Func<RenderState, RenderState>? StateRule(ReadOnlySpan<string> words) => words switch
    {
        ["#queue", var queue] => state => state with { Queue = (int)Number(queue) },
        ["#blend", var mode] => state => state with { Blend = Enum.Parse<BlendMode>(mode, ignoreCase: true) },
        ["#depth", var mode] => state => state with { Depth = Enum.Parse<DepthMode>(mode, ignoreCase: true) },
        ["#cull", var mode] => state => state with { Cull = Enum.Parse<CullMode>(mode, ignoreCase: true) },
        ["#screencopy", "off"] => state => state with { ScreenCopy = null },
        ["#screencopy", var reach] => state => state with { ScreenCopy = Number(reach) },
        ["#screenblur", var property] => state => state with { ScreenBlur = property },
        ["#beyond"] => state => state with { ReadsBeyond = true },
        _ => null,
    };

    private void Include(string file)
    {
        if (included.Contains(file))
            return;

        var lines = files.GetValueOrDefault(file)?.Split('\n') ??
                    throw new FormatException($"{Name} includes the unknown {file}.");
        var number = included.Count;
        // Listed before its lines are read, so that files which include each other do not recurse
        // for ever. Its position in the list is the number that #line and the legend use.
        included.Add(file);
        code.Append(CultureInfo.InvariantCulture, $"#line 1 {number}\n");
        foreach (var (index, line) in lines.Index())
        {
            var words = line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words is ["#include", var other])
            {
                Include(other.Trim('"'));
                code.Append(CultureInfo.InvariantCulture, $"#line {index + 2} {number}\n");
            }
            else
            {
                code.Append(Translate(words) ?? line).Append('\n');
            }
        }
    }

    /// <summary>The GLSL that stands for a directive of ours; none for any other line.</summary>
    private string? Translate(string[] words)
    {
        switch (words)
        {
            case ["#shader", ..]:
                return "";
            case ["#property", var kind, var name, .. var values]:
                return Declare(name, Enum.Parse<PropertyKind>(kind, ignoreCase: true), values);
            case ["#if" or "#ifdef" or "#ifndef" or "#elif", .. var condition]:
                tested.UnionWith(Identifier().Matches(string.Join(' ', condition)).Select(match => match.Value));
                switches.UnionWith(tested);
                return null;
            // "#cull off if GLASS" splits into the setting "#cull off" and the keyword GLASS.
            // Where the setting is no state directive, the line falls through and stays in the
            // GLSL.
            case [.. var setting, "if", var keyword] when StateRule(setting) is { } rule:
                switches.Add(keyword);
                stateRules.Add((keyword, rule));
                return "";
            case var _ when StateRule(words) is { } rule:
                stateRules.Add((null, rule));
                return "";
            default:
                return null;
        }
    }

    private string Declare(string name, PropertyKind kind, string[] values)
    {
        var (min, max) = values is [.., "range", var low, var high]
            ? (Number(low), Number(high))
            : (float.MinValue, float.MaxValue);
        // The range arm must precede the one for four numbers, as both match four words: "0.5
        // range 0 1" gives 0.5 in all four components, with 0 and 1 as the limits.
        var initial = values switch
        {
            ["white"] => Vector4.One,
            ["black"] => Vector4.UnitW,
            ["clear"] => Vector4.Zero,
            ["grey"] => new Vector4(0.5f, 0.5f, 0.5f, 1),
            ["flat"] => new Vector4(0.5f, 0.5f, 1, 1),
            [var value, "range", _, _] => new Vector4(Number(value)),
            [var value] => new Vector4(Number(value)),
            [var x, var y, var z, var w] => new Vector4(Number(x), Number(y), Number(z), Number(w)),
            _ => throw new FormatException($"{name} of {Name} has no readable default."),
        };

        properties[name] = new ShaderProperty(name, kind, initial, min, max);
        return kind switch
        {
            PropertyKind.Float => $"uniform float {name};",
            PropertyKind.Color or PropertyKind.Vector => $"uniform vec4 {name};",
            _ => $"uniform sampler2D {name}; uniform vec4 {properties[name].TilingName};",
        };
    }
}
