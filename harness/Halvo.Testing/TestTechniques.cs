using Halvo.Core.DataBean;
using Halvo.Core.Managers;

namespace Halvo.Testing;

/// <summary>Glass made from the demo server's catalogue layers.</summary>
public static class TestTechniques
{
    /// <summary>Adds the data manager, signs in, and waits for the technique catalog.</summary>
    public static DataManager LoadTechniques(this TestClient client)
    {
        var data = client.Add(new DataManager());
        client.World.Step();
        client.SignIn(TestClient.Designer);
        client.World.StepUntil(data.IsInterLayerDataReady);
        return data;
    }

    /// <summary>A design from layer codes, from the back to the front: "1001 s001" is etched clear glass.</summary>
    public static Product Design(this DataManager data, string codes, float width = 100, float height = 100) =>
        new([.. codes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(code => data.GetLayerWithCode(code)!)],
            width, height);
}
