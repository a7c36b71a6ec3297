using System.Globalization;
using Halvo.Engine.Utilities;
using Halvo.Tools;

namespace Halvo.Desktop;

internal sealed record CommandLine
{
    /// <summary>The options, and then the names of the tools.</summary>
    public static string Help { get; } = ReadHelp();

    /// <summary>The first line of <see cref="Help"/>, which a mistake on the command line is answered with.</summary>
    public static string Usage => Help.Split('\n')[0];

    /// <summary>Print <see cref="Help"/> and do nothing else.</summary>
    public bool ShowsHelp { get; private init; }

    /// <summary>Run the demo server alone, without a window.</summary>
    public bool ServerOnly { get; private init; }

    public string? DataPath { get; private init; }

    /// <summary>The API base to use in place of the demo server.</summary>
    public Uri? ServerUrl { get; private init; }

    /// <summary>The authoring scene to open in place of the application's pages.</summary>
    public string? Tool { get; private init; }

    public int? Port { get; private init; }

    /// <summary>A picture file that the rear camera sees on a computer without a webcam, read again when it changes.</summary>
    public string? CameraPicture { get; private init; }

    public static CommandLine Parse(string[] args)
    {
        var command = new CommandLine { ServerOnly = args is ["server", ..] };
        var rest = new Queue<string>(args.Skip(command.ServerOnly ? 1 : 0));
        while (rest.TryDequeue(out var option))
        {
            command = option switch
            {
                "--help" or "-h" => command with { ShowsHelp = true },
                "--data" => command with { DataPath = Value() },
                "--server" when !command.ServerOnly => command with { ServerUrl = ParseUrl(Value()) },
                "--tool" when !command.ServerOnly => command with { Tool = ParseTool(Value()) },
                "--port" when command.ServerOnly => command with { Port = ParsePort(Value()) },
                "--camera" when !command.ServerOnly => command with { CameraPicture = Path.GetFullPath(Value()) },
                _ => throw new StartException($"unknown option \"{option}\"; {Usage}"),
            };

            string Value() => rest.TryDequeue(out var value) && value.Length > 0
                ? value
                : throw new StartException($"{option} needs a value; {Usage}");
        }

        return command;
    }

    private static string ReadHelp()
    {
        using var stream = typeof(CommandLine).Assembly.GetManifestResourceStream("usage.txt")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().ReplaceLineEndings("\n").TrimEnd();
    }

    private static Uri ParseUrl(string text) => NetworkUtil.TryParseWebAddress(text, out var url)
        ? url
        : throw new StartException($"\"{text}\" is not an http or https address.");

    private static string ParseTool(string name) => ToolScenes.Names.Contains(name)
        ? name
        : throw new StartException($"no tool is named \"{name}\"; choose from {string.Join(", ", ToolScenes.Names)}.");

    private static int ParsePort(string text) => ushort.TryParse(text, CultureInfo.InvariantCulture, out var port)
        ? port
        : throw new StartException($"\"{text}\" is not a port number.");
}
