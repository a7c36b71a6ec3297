using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.Core.Tests.Managers;

internal static class StaleToken
{
    public static void Store() => PlayerPrefsUtil.SetString(VornConstant.USER_AUTHORIZATION_KEY, "Bearer stale");

    /// <summary>Starts the added managers with a token that has expired, and signs in before the operation says so.</summary>
    public static void SignInWhileAStaleTokenIsRefused(this TestClient client, string operation)
    {
        Store();
        using (client.Server.Faults.Hold(operation))
        {
            client.World.Step(2);
            client.Accounts.Login("Login", TestClient.Customer, client.DemoPassword, null, false, false);
            client.World.StepUntil(() => client.Accounts.isLoggedIn);
        }

        client.World.Settle();
    }
}
