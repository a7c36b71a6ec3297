/*
 * Holds the English and Thai text tables against each other, against the keys found in the source
 * files, and against the enums whose names are looked up at run time. The scan reads sources as
 * plain text, so a key is found only where it is written in one of the forms that KeyInUse knows.
 */
using System.Text.RegularExpressions;
using Halvo.Core.Enums;
using Halvo.Testing;
using Halvo.UI.Localization;

namespace Halvo.App.Tests.Localization;

// Keys that code puts together at run time are caught by the journeys: the driver fails on any text that was missing.
public sealed partial class TextTableTests
{
    private readonly Dictionary<string, string> english = TextTables.Read("en");
    private readonly Dictionary<string, string> thai = TextTables.Read("th");

    [Fact]
    public void Both_languages_have_the_same_keys_with_the_same_places()
    {
        Assert.Equal(english.Keys.Order(), thai.Keys.Order());
        // Sorted, so a translation may turn the places round: "{0} of {1}" agrees with "{1}: {0}",
        // but a place that is dropped or doubled fails. The keys are compared first, since
        // thai[entry.Key] throws on a missing one.
        Assert.All(english, entry => Assert.Equal(Places(entry.Value), Places(thai[entry.Key])));

        static IEnumerable<string> Places(string text) => Place().Matches(text).Select(match => match.Value).Order();
    }

    [Fact]
    public void Every_key_in_the_sources_has_a_text()
    {
        var used = Directory.EnumerateFiles(Path.Combine(Repository.Root, "src"), "*", SearchOption.AllDirectories)
            .Where(path => Path.GetExtension(path) is ".cs" or ".axaml" && !path.Contains("Halvo.DemoServer"))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(path => KeyInUse().Matches(File.ReadAllText(path)))
            .Select(match => match.Groups["key"].Value)
            .ToHashSet();

        // Without a known key here, a wrong folder or a broken pattern would find nothing and the
        // next check would pass.
        Assert.Contains("nav_home", used);
        Assert.Empty(used.Except(english.Keys));
    }

    [Fact]
    public void Every_technique_and_unit_has_a_name()
    {
        using var world = new TestWorld();
        var table = world.World.Provide(TextTables.Load());

        // The returned names are not looked at; a failed lookup shows in MissingKeys.
        foreach (var technique in Enum.GetValues<LayerSubType>())
            HalvoTechniqueHelper.GetLocalizedTechniqueName(technique);
        foreach (var unit in Enum.GetValues<LengthUnit>())
        {
            CoreEnumUtil.LenghtUnitEnumToLocalizedText(unit);
            CoreEnumUtil.AreaUnitEnumToLocalizedText(unit);
        }

        Assert.Empty(table.MissingKeys);
    }

    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex Place();

    /// <summary>
    /// Whitespace in the pattern is ignored, hence the escaped blanks. The last form skips a
    /// literal followed by "] =", which fills an entry instead of reading it.
    /// </summary>
    [GeneratedRegex("""
        \{Tr\ (?<key>\w+)\}
        | (Texts\.Get|Texts\.Format|TrExtension\.Of|ByKey)\("(?<key>\w+)"[,)]
        | \b[a-zA-Z]*[kK]ey="(?<key>[a-z]\w+_\w+)"
        | "(?<key>(alert|confirm|error|notice)_\w+)"(?!\]\ =)
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex KeyInUse();
}
