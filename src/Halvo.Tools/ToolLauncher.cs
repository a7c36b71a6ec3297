using Halvo.App;
using Halvo.Core;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;

namespace Halvo.Tools;

/// <summary>Opens a tool once the managers have their reference data. Start-up enables it when they exist.</summary>
internal sealed class ToolLauncher(string sceneName) : Component
{
    private const string DemoDesigner = "designer@halvo.test";

    protected override void OnStart() => StartTask(Launch());

    // One quiet frame is not enough: an answer is handed on a frame after it arrives, and may start the next load.
    private static Wait NothingIsLoading()
    {
        var quietFrames = 0;
        return Wait.Until(() => (quietFrames = Jobs.IsBusy ? 0 : quietFrames + 1) > 3);
    }

    private IEnumerable<Wait> Launch()
    {
        yield return NothingIsLoading();

        // The technique catalogue is served only with a token. Whoever is signed in stays so.
        if (string.IsNullOrEmpty(PlayerPrefsUtil.GetString(VornConstant.USER_AUTHORIZATION_KEY)))
        {
            Main.Instance.UserAccountManager.Login(
                sceneName, DemoDesigner, Deployment.Text("DemoPassword"), null, passwordAlreadyHashed: false, rememberMe: false);
            yield return NothingIsLoading();
        }

        SceneManager.LoadAsync(sceneName);
    }
}
