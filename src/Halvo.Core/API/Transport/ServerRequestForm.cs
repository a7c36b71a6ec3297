using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Halvo.Core.JSONParser;

namespace Halvo.Core.API.Transport;

/// <summary>Collects what a request sends.</summary>
public abstract class ServerRequestForm
{
    private readonly List<KeyValuePair<string, string>> texts = [];
    private readonly List<(string Name, byte[] Bytes, string FileName)> files = [];

    /// <summary>The path segments of a GET.</summary>
    public List<string> getParam { get; set; } = [];

    /// <summary>Text fields that join the body of a POST when it is sent.</summary>
    public OrderedDictionary<string, string> requestParam { get; } = [];

    /// <summary>Mirrors the fields of a URL-encoded form, for validation.</summary>
    public JsonObject fields { get; } = [];

    public string methodName { get; set; } = "";

    public string verb { get; set; } = "";

    public virtual void AddField(string name, bool value) => Add(name, value ? "True" : "False", value);

    public virtual void AddField(string name, float value) => Add(name, value.ToString(CultureInfo.InvariantCulture), value);

    public virtual void AddField(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture), value);

    public virtual void AddField(string name, string value) => Add(name, value, value);

    public virtual void AddField(string name, JsonNode value) => Add(name, Json.Write(value), value.DeepClone());

    /// <summary>Multipart when there is a file to send, else URL-encoded. May read files, so it runs off the frame.</summary>
    /// <param name="uploadTag">What goes between the stem and the extension of each file's name.</param>
    internal HttpContent ToBody(string uploadTag)
    {
        var allTexts = texts.Concat(requestParam);
        var localFiles = FilePaths().Select(file => (file.Key, File.ReadAllBytes(file.Value), Tag(file.Value)));
        var allFiles = files.Concat(localFiles).ToList();
        if (allFiles.Count == 0)
            return new FormUrlEncodedContent(allTexts);

        var body = new MultipartFormDataContent();
        foreach (var (name, text) in allTexts)
            body.Add(Part(new StringContent(text), name));
        foreach (var (name, bytes, fileName) in allFiles)
            body.Add(Part(new ByteArrayContent(bytes) { Headers = { ContentType = new(Exchange.FileType) } }, name, fileName));
        return body;

        string Tag(string path) => Path.GetFileNameWithoutExtension(path) + uploadTag + Path.GetExtension(path);
    }

    protected virtual void Add(string name, string text, JsonNode? value) => texts.Add(new(name, text));

    protected void AddFilePart(string name, byte[] bytes, string fileName) => files.Add((name, bytes, fileName));

    /// <summary>The local files to send, by field name.</summary>
    protected virtual IEnumerable<KeyValuePair<string, string>> FilePaths() => [];

    // Left to itself the client writes names without quotes, which not every server reads.
    private static HttpContent Part(HttpContent part, string name, string? fileName = null)
    {
        part.Headers.ContentDisposition = new ContentDispositionHeaderValue("form-data")
        {
            Name = $"\"{name}\"",
            FileName = fileName is null ? null : $"\"{fileName}\"",
        };
        return part;
    }
}

/// <summary>A form that is sent URL-encoded.</summary>
public sealed class WWWRequestForm : ServerRequestForm
{
    protected override void Add(string name, string text, JsonNode? value)
    {
        base.Add(name, text, value);
        fields[name] = value;
    }
}

/// <summary>A form that can carry files.</summary>
public sealed class WWWRequestFormMultipart : ServerRequestForm
{
    /// <summary>The path of a local file by field name. A field without a path is left out.</summary>
    public OrderedDictionary<string, string?> requestParamData { get; } = [];

    public void AddFile(string name, byte[] bytes, string fileName) => AddFilePart(name, bytes, fileName);

    protected override IEnumerable<KeyValuePair<string, string>> FilePaths() =>
        requestParamData.Where(file => !string.IsNullOrEmpty(file.Value))!;
}
