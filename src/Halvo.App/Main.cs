using Halvo.Engine;
using Halvo.Engine.Storage;
using Halvo.Rendering.ProductLines.Sets;

namespace Halvo.App;

/// <summary>The hub through which every page reaches the managers. It stays valid after the first scene has gone.</summary>
public sealed class Main : MainBase
{
    public static Main Instance => World.Current.Get<Main>();

    /// <summary>The coated line's parameter table.</summary>
    public string CoatedParam => CoatedSetController.BuiltInTable;

    protected override void OnCreate()
    {
        if (World.Current.Find<Main>() is not null)
        {
            SceneObject.Destroy();
            return;
        }

        World.Current.Provide(this);
        Init();
    }

    private void Init()
    {
        BaseInit();
        Time.TargetFrameRate = 60;
        PlayerPrefsUtil.securityModeEnabled = true;
    }
}
