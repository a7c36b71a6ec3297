/*
 * Fetches the choices for currentPanel and shows them as rows. ListLevel serves opening and going
 * back, and offers a retry on failure; ContinueWalk serves the step down after a choice, and
 * closes the picker when there is nothing to list. Both work through Load, which runs one task at
 * a time. The level and the codes chosen above it must be set before Load is called, as the
 * questions are built from them.
 */
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using static Halvo.App.Pickers.Locations.CitySelectorHelper;

namespace Halvo.App.Pickers.Locations;

// How each level's list is fetched, and what becomes of one that is late, empty or not to be had.
public sealed partial class CitySelectorController
{
    // The second click of a double click must not land on the next list.
    private const float DoubleClickSeconds = 0.3f;

    private FrameTask? loading;

    private void ListLevel() => Load(currentPanel == Postcode ? AskForPostcodeIfItMayDiffer : AskForLevel, (places, failed) =>
    {
        if (failed)
            View.status.ShowFailed(retry: ListLevel);
        else
            CreateAddressButtonList(places);
    });

    /// <summary>
    /// An empty answer without a failure means that the country lacks this level. The form is then
    /// told so: with no provinces, the callback gets the code "0", an empty name and level 1.
    /// Closing leaves currentPanel unchanged, so the level reported is still the right one.
    /// </summary>
    private void ContinueWalk(List<LocationData> places, bool failed)
    {
        if (places.Count > 0)
        {
            CreateAddressButtonList(places);
            return;
        }

        ClosePanel(isBack: false);
        if (failed)
        {
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("list_failed"));
            return;
        }

        if (currentPanel == Province)
            Log.Info("NO Province");
        onAddressSelected?.Invoke(NoSuchLevel, "", currentPanel);
    }

    /// <summary>Puts a spinner in the place of the rows. Only the answer to the latest question is ever shown.</summary>
    private void Load(Action<LocationsCallback> ask, LocationsCallback show, float atLeastSeconds = 0)
    {
        // An answer that arrives for the stopped task only sets that task's own variable, which
        // nothing reads any more.
        loading?.Stop();
        ClearPanel();
        View.status.ShowLoading();
        loading = StartTask(AwaitAnswer());

        IEnumerable<Wait> AwaitAnswer()
        {
            Action? showAnswer = null;
            // The answer is stored, not shown, until the minimum time is over. With 0.3 seconds,
            // one that comes after 0.1 waits for the rest, and one that comes after 2 is shown on
            // arrival.
            ask((places, failed) => showAnswer = () => show(places, failed));
            yield return Wait.Seconds(atLeastSeconds);
            yield return Wait.Until(() => showAnswer is not null);
            showAnswer?.Invoke();
        }
    }

    private void AskForLevel(LocationsCallback onResult)
    {
        var (country, province, district, subdistrict, _) = selectedAddressId;
        switch (currentPanel)
        {
            case Country:
                GetCountryList(onResult);
                break;
            case Province:
                GetProvinceDatasFromAPI(country, onResult);
                break;
            case District:
                GetDistrictDatasFromAPI(country, province, onResult);
                break;
            case Subdistrict:
                GetSubDistrictDatasFromAPI(country, district, onResult);
                break;
            default:
                GetPostcodeDatasFromAPI(country, subdistrict, onResult);
                break;
        }
    }

    /// <summary>
    /// Used when the picker lists postcodes on opening or retry. With fewer than two sub-districts
    /// in the district it gives an empty list without asking for postcodes, and passes on whether
    /// the first question failed, so that a retry can be offered.
    /// </summary>
    private void AskForPostcodeIfItMayDiffer(LocationsCallback onResult)
    {
        var (country, _, district, subdistrict, _) = selectedAddressId;
        GetSubDistrictDatasFromAPI(country, district, (subdistricts, failed) =>
        {
            if (subdistricts.Count >= 2)
                GetPostcodeDatasFromAPI(country, subdistrict, onResult);
            else
                onResult([], failed);
        });
    }
}
