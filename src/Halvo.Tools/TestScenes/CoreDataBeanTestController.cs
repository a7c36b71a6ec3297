using Halvo.Engine.Scenes;

namespace Halvo.Tools.TestScenes;

/// <summary>Holds a series document for tests of the data records; it tests nothing yet.</summary>
public sealed class CoreDataBeanTestController : Component
{
    public string seriesJSON { get; init; } = "";
}
