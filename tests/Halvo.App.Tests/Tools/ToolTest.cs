/*
 * Gives the tool tests their application: Open restarts it with the tool chosen before the first
 * scene loads, waits until that scene is active, then steps the world twice.
 */
using Halvo.Engine.Scenes;
using Halvo.Tools;

namespace Halvo.App.Tests.Tools;

/// <summary>The application, started as with the option --tool.</summary>
public abstract class ToolTest : IDisposable
{
    protected AppDriver App { get; } = new();

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Relative, sorted paths make the result independent of the folder's place and listing order.
    /// </summary>
    protected static List<string> FilesUnder(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path))
            .Order(),
    ];

    protected void Open(string tool)
    {
        App.Restart(beforeFirstScene: () => ToolScenes.StartWith(tool));
        App.WaitUntil(() => SceneManager.ActiveScene.Name == tool, tool).World.Step(2);
    }
}
