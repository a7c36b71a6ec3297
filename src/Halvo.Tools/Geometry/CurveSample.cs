using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Tools.Shared;

namespace Halvo.Tools.Geometry;

/// <summary>Renders a fabric between two panes and hands all its parts to the curve test.</summary>
public sealed class CurveSample(SampleGlass sample, RandomuTestScripto test) : Component
{
    protected override void OnStart() => StartTask(Render());

    private IEnumerable<Wait> Render()
    {
        foreach (var step in sample.Render(SampleGlass.Design("1001 f005 1001")))
            yield return step;
        test.rends = sample.Parts();
    }
}
