/*
 * Gives each language the code used in page addresses and file paths.
 */
namespace Halvo.DemoServer;

internal enum Language
{
    English,
    Thai,
}

internal static class LanguageExtensions
{
    extension(Language language)
    {
        public string Code => language == Language.Thai ? "th" : "en";
    }
}
