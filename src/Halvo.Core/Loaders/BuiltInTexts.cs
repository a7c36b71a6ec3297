/*
 * Returns the whole text of a resource embedded in this assembly under "BuiltIn/" and the given
 * file name.
 */
namespace Halvo.Core.Loaders;

/// <summary>The files of this project's BuiltIn folder.</summary>
internal static class BuiltInTexts
{
    public static string Read(string fileName)
    {
        var resource = typeof(BuiltInTexts).Assembly.GetManifestResourceStream($"BuiltIn/{fileName}");
        // An unknown name yields a null stream, not an exception, so one is thrown here.
        using var reader = new StreamReader(resource ?? throw new FileNotFoundException("No such built-in text.", fileName));
        return reader.ReadToEnd();
    }
}
