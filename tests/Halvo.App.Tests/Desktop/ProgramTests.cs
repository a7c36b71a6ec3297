/*
 * Runs the program as a separate process and judges it by its exit code, its printed lines and, on
 * a virtual display, its window. Start launches the desktop application with temporary folders for
 * data and secrets, while the demo server is launched directly because its "server" word must come
 * first. WaitForLine marks the moment when a program is ready to be looked at. Window tests use
 * xdotool to find and click a window, and those about bad input expect exit code 1 and a single
 * line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Halvo.Engine.Graphics;
using Halvo.Testing;

namespace Halvo.App.Tests.Desktop;

/// <summary>The program itself, as a process.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("halvo-program-");

    // Where the program keeps its secrets when the desktop has no keyring: not in the home of whoever runs the tests.
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("halvo-program-home-");

    /// <summary>
    /// Runs after the test method, whose using declarations have disposed of the processes by then,
    /// so the folders are deleted last.
    /// </summary>
    public void Dispose()
    {
        data.Delete(recursive: true);
        home.Delete(recursive: true);
    }

    [Fact]
    public void The_real_window_draws_and_closes_cleanly_even_with_a_corrupt_settings_file()
    {
        File.WriteAllText(Path.Combine(data.FullName, "AdvancedPlayerPrefs.txt"), "not what was written");
        // A leftover temporary file in the cache folder, which the program is expected to remove
        // when it starts.
        var draft = Path.Combine(data.CreateSubdirectory("cache").FullName, ".0123456789abcdef0123456789abcdef.tmp");
        File.WriteAllText(draft, "what a crash left");
        // Declared before the program, and so disposed of after it: the display outlasts the
        // window drawn on it.
        using var display = new VirtualDisplay();
        using var halvo = Start([], ("DISPLAY", display.Name), ("HALVO_LogLevel", "Information"));

        halvo.WaitForLine("The first frame is drawn.");
        var screen = display.Capture();
        File.WriteAllBytes(Repository.ScreenPath("real-window"), screen.EncodeToPng());
        halvo.WaitForLine("catalog/authStatus");

        Assert.Contains("432x864", GeometryOf("^Halvo$", display));
        Assert.False(File.Exists(draft));
        // Looks for the orange of the page. Fewer than 200 such pixels would mean that it was not
        // drawn, and more than half of the window that the colour has flooded it.
        Assert.InRange(Count(screen, pixel => pixel is { R: > 0.8f, G: > 0.4f and < 0.7f, B: < 0.4f }), 200, 432 * 864 / 2);
        Assert.Equal(0, halvo.Terminate());
        Assert.DoesNotContain(halvo.Lines, line => line.StartsWith("Critical", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--colour red", "unknown option \"--colour\"")]
    [InlineData("--data", "--data needs a value")]
    [InlineData("--server ftp://example.test/", "not an http or https address")]
    [InlineData("--tool hammer", "no tool is named \"hammer\"; choose from catalog-thumbnails")]
    [InlineData("--data /dev/null/halvo", "cannot write to the data folder")]
    [InlineData("", "is there a display?")]
    public void Bad_input_gives_one_clear_line(string arguments, string expected)
    {
        // DISPLAY is empty in all the cases, so the first five also show that arguments are
        // checked before a display is sought. Start puts a valid --data in front, which a second
        // --data overrides. Nothing can be created under /dev/null, as it is not a folder.
        using var halvo = Start(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), ("DISPLAY", ""));

        Assert.Equal(1, halvo.WaitForExit());
        Assert.Contains(expected, Assert.Single(halvo.Lines));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_told_in_a_small_window_too()
    {
        using var display = new VirtualDisplay();
        using var halvo = Start(["--data", "/dev/null/halvo"], ("DISPLAY", display.Name));

        halvo.WaitForLine("cannot write to the data folder /dev/null/halvo");
        // The window takes its size and place once its text is laid out.
        var geometry = WaitForSteadyGeometry("^Halvo$", display);
        File.WriteAllBytes(Repository.ScreenPath("start-problem"), display.Capture().EncodeToPng());
        Assert.Contains("420x", geometry);

        // The button stands in the bottom right corner, inside a margin of 24.
        var numbers = Regex.Matches(geometry, "[0-9]+").Select(match => int.Parse(match.Value, CultureInfo.InvariantCulture)).ToList();
        // xdotool prints the window's id, X, Y, screen, width and height in that order, so the
        // numbers at 0 and 3 are skipped.
        var (left, top, width, height) = (numbers[1], numbers[2], numbers[4], numbers[5]);
        // Aims 36 units left of the margin's corner and 24 above it, which is inside the button.
        // Closing the window this way ends the program with code 1.
        Click(left + width - 60, top + height - 48, display);
        Assert.Equal(1, halvo.WaitForExit());
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_the_usage_and_starts_nothing(string arguments)
    {
        // No display is given, so exit code 0 shows that help is answered before one is needed.
        using var halvo = Start(arguments.Split(' '), ("DISPLAY", ""));

        Assert.Equal(0, halvo.WaitForExit());
        Assert.Collection(halvo.Lines,
            usage => Assert.StartsWith("usage: halvo [--data DIR]", usage),
            tools => Assert.Equal($"a tool NAME is one of {string.Join(", ", Halvo.Tools.ToolScenes.Names)}", tools));
    }

    [Fact]
    public void The_script_prints_the_same_usage_without_looking_for_the_SDK()
    {
        var fake = data.CreateSubdirectory("fake-sdk").FullName;
        var called = Path.Combine(fake, "called");
        // A false dotnet that notes its arguments in a file and fails. If the file never appears,
        // the script has not called it.
        File.WriteAllText(Path.Combine(fake, "dotnet"), $"#!/bin/sh\necho \"$@\" >> '{called}'\nexit 1\n");
        // After -c, bash takes the next argument as $0, here the false dotnet, and the one after
        // it as $1, the script. The chmod is needed because WriteAllText does not make a file
        // executable.
        string[] arguments =
            ["-c", "chmod +x \"$0\" && exec bash \"$1\" --help", Path.Combine(fake, "dotnet"), Path.Combine(Repository.Root, "run.sh")];
        var start = new ProcessStartInfo("bash", arguments) { RedirectStandardOutput = true };
        // The false dotnet comes first in the path, while HOME and DOTNET_ROOT are set so that
        // they lead to no real SDK.
        start.Environment["PATH"] = $"{fake}:/usr/bin:/bin";
        (start.Environment["HOME"], start.Environment["DOTNET_ROOT"]) = (home.FullName, "");

        using var script = Process.Start(start)!;
        // Reads to the end before waiting for the exit: a script blocked on a full pipe would
        // never finish.
        var printed = script.StandardOutput.ReadToEnd();
        script.WaitForExit();
        using var halvo = Start(["--help"], ("DISPLAY", ""));
        halvo.WaitForExit();

        Assert.Equal(0, script.ExitCode);
        Assert.False(File.Exists(called), "the script asked for .NET");
        Assert.Equal(halvo.Lines, printed.TrimEnd('\n').Split('\n'));
    }

    [Theory]
    [InlineData("Host", "Staging")]
    [InlineData("LocalHost", "localhost/api")]
    [InlineData("PasswordKey", "short")]
    public void An_unusable_setting_is_named(string name, string value)
    {
        using var halvo = Start([], ("DISPLAY", ""), ($"HALVO_{name}", value));

        Assert.Equal(1, halvo.WaitForExit());
        // The space after the name keeps a longer name with the same beginning from passing.
        Assert.Contains($"the setting {name} ", Assert.Single(halvo.Lines));
    }

    [Fact]
    public void The_demo_server_names_an_unusable_address_of_its_own()
    {
        // Host is set to Live here, yet the address in LocalHost is checked all the same.
        using var server = new RunningProgram("Halvo.Desktop", ["server", "--data", data.FullName],
            ("HALVO_Host", "Live"), ("HALVO_LocalHost", "somewhere"));

        Assert.Equal(1, server.WaitForExit());
        Assert.Contains("the setting LocalHost is not an http or https address", Assert.Single(server.Lines));
    }

    [Fact]
    public void A_missing_OpenGL_driver_gives_one_clear_line()
    {
        using var display = new VirtualDisplay();
        // These names lead to no library or vendor file, so no driver loads even on a machine that
        // has one. The display is real to the program, so its absence cannot be the reason for the
        // failure.
        using var halvo = Start([], ("DISPLAY", display.Name), ("SDL_OPENGL_LIBRARY", "none"), ("SDL_EGL_LIBRARY", "none"),
            ("__EGL_VENDOR_LIBRARY_FILENAMES", "none"));

        Assert.Equal(1, halvo.WaitForExit());
        Assert.Contains("No OpenGL 3.3 driver", Assert.Single(halvo.Lines));
    }

    [Fact]
    public async Task The_demo_server_runs_alone_until_it_is_told_to_stop()
    {
        using var server = new RunningProgram("Halvo.Desktop", ["server", "--port", "0", "--data", data.FullName]);
        // Port 0 lets the system pick a free port, so the address has to be read from the last
        // word of the printed line. It ends with a slash, and the path can simply be added.
        var api = server.WaitForLine("/halvo/api/v1/").Split(' ')[^1];

        using var http = new HttpClient();
        using var answer = await http.GetAsync(api + "catalog/authStatus");

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(0, server.Terminate());
    }

    [Fact]
    public void A_demo_server_that_cannot_start_says_why()
    {
        // Plain text where the server keeps its SQLite database: it must stop and say so.
        File.WriteAllText(Path.Combine(data.CreateSubdirectory("demo-server").FullName, "server.db"), "No database at all");
        using var server = new RunningProgram("Halvo.Desktop", ["server", "--port", "0", "--data", data.FullName]);

        Assert.Equal(1, server.WaitForExit());
        Assert.Contains("cannot start the demo server", Assert.Single(server.Lines));
    }

    /// <summary>
    /// The title is a regular expression, anchored by callers so that longer titles do not match.
    /// While no such window exists the result is empty.
    /// </summary>
    private static string GeometryOf(string title, VirtualDisplay display)
    {
        var start = new ProcessStartInfo("xdotool", ["search", "--name", title, "getwindowgeometry"]);
        start.RedirectStandardOutput = true;
        start.Environment["DISPLAY"] = display.Name;
        using var search = Process.Start(start)!;
        return search.StandardOutput.ReadToEnd();
    }

    private static string WaitForSteadyGeometry(string title, VirtualDisplay display)
    {
        var (last, steady) = ("", 0);
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var geometry = GeometryOf(title, display);
            // A first sighting counts as 0, so six equal readings in a row are needed. Empty
            // output resets the count, or a window that has not yet appeared would pass as steady.
            // With 200 tries 100 ms apart the wait ends after some 20 seconds or a little more.
            steady = geometry.Length > 0 && geometry == last ? steady + 1 : 0;
            if (steady == 5)
                return geometry;
            last = geometry;
            Thread.Sleep(100);
        }

        throw new Xunit.Sdk.XunitException($"No window named {title} came to rest.");
    }

    private static void Click(int x, int y, VirtualDisplay display)
    {
        var start = new ProcessStartInfo("xdotool", ["mousemove", $"{x}", $"{y}", "click", "1"]);
        start.Environment["DISPLAY"] = display.Name;
        using var press = Process.Start(start)!;
        press.WaitForExit();
    }

    /// <summary>
    /// Walks the picture row by row with one index: at a width of 432, index 433 is column 1 of row
    /// 1.
    /// </summary>
    private static int Count(Texture2D picture, Func<Color, bool> matches) =>
        Enumerable.Range(0, picture.Width * picture.Height)
            .Count(i => matches(picture.GetPixel(i % picture.Width, i / picture.Width)));

    /// <summary>
    /// The test's own arguments follow the temporary data folder, so a test can name another one.
    /// </summary>
    private RunningProgram Start(string[] arguments, params (string, string)[] environment) =>
        new("Halvo.Desktop", ["--data", data.FullName, .. arguments], [("XDG_DATA_HOME", home.FullName), .. environment]);
}
