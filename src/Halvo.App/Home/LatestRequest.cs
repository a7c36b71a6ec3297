using Halvo.Core.API;
using Halvo.Engine.Scenes;

namespace Halvo.App.Home;

/// <summary>Answers can overtake one another. This lets through only the answer to what was asked last.</summary>
public sealed class LatestRequest
{
    private int serial;

    /// <summary>The callback for a new request. It is dropped once another has begun, or the page is gone.</summary>
    public ResultCallback Begin(Component page, ResultCallback onAnswer)
    {
        var own = ++serial;
        return page.WhileAlive((code, message, payload) =>
        {
            if (own == serial)
                onAnswer(code, message, payload);
        });
    }

    public void Abandon() => serial++;
}
