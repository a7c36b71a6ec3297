using System.Text.Json;
using System.Text.Json.Serialization;
using Halvo.DemoServer.Content;

namespace Halvo.DemoServer;

/// <summary>A text in both languages. Data files write it as "English | Thai", or once where the two are the same.</summary>
[JsonConverter(typeof(Converter))]
internal sealed record Bilingual(string English, string Thai)
{
    public string this[Language language] => language == Language.Thai ? Thai : English;

    public static Bilingual NameOf(CatalogLayer layer) => new(layer.Name, layer.NameThai);

    private sealed class Converter : JsonConverter<Bilingual>
    {
        public override Bilingual Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var texts = reader.GetString()!.Split('|', 2, StringSplitOptions.TrimEntries);
            return new Bilingual(texts[0], texts[^1]);
        }

        public override void Write(Utf8JsonWriter writer, Bilingual value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"{value.English} | {value.Thai}");
    }
}
