using Avalonia.Controls;
using Halvo.Core.Enums;

namespace Halvo.App.Account;

/// <summary>The two gender buttons of the sign-up and profile forms.</summary>
public sealed partial class GenderSelectorController : UserControl
{
    public GenderSelectorController()
    {
        InitializeComponent();
        options.onToggleChange += _ => btnSelect?.Invoke("");
    }

    /// <summary>Raised with an empty text after each choice, as a field raises its change.</summary>
    public event Action<string>? btnSelect;

    /// <summary>The order of the buttons. The server counts the other way round, as <see cref="UserGender"/> does.</summary>
    public enum Gender
    {
        Male = 0,
        Female = 1,
    }

    public Gender selectedGender => (Gender)options.GetCurrentSelectedIndex();

    public void OnSelectedMale() => Select(Gender.Male);

    public void OnSelectedFemale() => Select(Gender.Female);

    /// <summary>Takes the server's code.</summary>
    public void OnSelectGender(int code) => Select(code == (int)UserGender.Female ? Gender.Female : Gender.Male);

    /// <summary>Gives the server's code.</summary>
    public int getSelectedGender() => (int)(selectedGender == Gender.Female ? UserGender.Female : UserGender.Male);

    private void Select(Gender gender) => options.SetSelected((int)gender, slience: false);
}
