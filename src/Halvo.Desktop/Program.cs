namespace Halvo.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        try
        {
            var command = CommandLine.Parse(args);
            if (command.ShowsHelp)
            {
                Console.WriteLine(CommandLine.Help);
                return 0;
            }

            var settings = AppSettings.Load();
            var dataPath = DataFolder.Prepare(command.DataPath);
            if (command.ServerOnly)
                ServerCommand.Run(command, settings, dataPath);
            else
                WindowCommand.Run(command, settings, dataPath);
            return 0;
        }
        catch (StartException problem)
        {
            var sentence = problem.Message.ReplaceLineEndings(" ");
            Console.Error.WriteLine($"halvo: {sentence}");
            if (problem.ShowsWindow)
                StartProblemWindow.Show(sentence);
            return 1;
        }
    }
}

/// <summary>A reason not to run that the user can do something about.</summary>
/// <param name="showsWindow">Whether it is told in a window too, where a display is at hand.</param>
internal sealed class StartException(string message, bool showsWindow = false) : Exception(message)
{
    public bool ShowsWindow { get; } = showsWindow;
}
