namespace Halvo.App.Requests;

// The row of page dots, which lead back to the pages done, never forward.
public abstract partial class RequestWizard<TForm, TInputs>
{
    private partial void ShowDots(int pageNumber)
    {
    }
}
