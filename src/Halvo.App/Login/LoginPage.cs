using Avalonia.Controls;
using Halvo.App.Navigation;
using Halvo.UI.Bridge;

namespace Halvo.App.Login;

/// <summary>A page of the Login scene. It collects and shows; the activity sends, and decides what comes next.</summary>
public abstract class LoginPage<TView> : Page<TView> where TView : Control, new()
{
    protected static LoginActivity LoginActivity => (LoginActivity)Activity.Instance;
}
