using Halvo.App.Navigation;

namespace Halvo.App.Home;

public sealed class HomeActivity : Activity
{
    public override string pageName => "Home";

    public override void Init() => inited = true;
}
