/*
 * Assembles the SQL benchmark scene: a page, the benchmark that reports to it, and the button that
 * starts a run.
 */
using Halvo.Engine.Scenes;
using Halvo.Tools.Shared;

namespace Halvo.Tools.Benchmarks;

internal static class BenchmarkScenes
{
    public static void BuildSql(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("SQL benchmark"));
        var bench = scene.AddChild(new SQLBenchmarkTest(page));
        page.AddButton("Start benchmark", bench.StartBench, isPrimary: true);
    }
}
