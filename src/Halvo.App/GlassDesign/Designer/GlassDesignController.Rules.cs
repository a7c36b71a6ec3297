/*
 * Settles what the current slot may hold and brings the tabs and grid into line with it.
 * EvaluateAvailableTechnique answers the plain cases itself and leaves the rest to AskServer,
 * whose reply comes later through OnAllowedTechniques. Callers set currentDesigningIndex and turn
 * the loading cover on first, because the rules read that index and the branches here take the
 * cover off. Both routes end in ShowAllowed, which stores the list that SelectTechnique then works
 * from.
 */
using Halvo.Core.API;
using Halvo.Core.API.Design;
using Halvo.Core.Enums;
using static Halvo.Core.Enums.HalvoTechniqueHelper;

namespace Halvo.App.GlassDesign.Designer;

// Which techniques the current slot may hold: some slots are settled here, the others the server decides.
public sealed partial class GlassDesignController
{
    /// <summary>Counts the questions asked, so that an answer for a slot since left is dropped.</summary>
    private int techniqueRequest;

    private enum Kind
    {
        Glass,
        Front,
        Back,
        Laminate,
    }

    public void EvaluateAvailableTechnique()
    {
        var i = currentDesigningIndex;
        techniqueRequest++;
        listController.SetActiveNoOptionAvailable(false);
        // Slot 0 has nothing below it to ask about. In the last slot a laminate below needs a pane
        // on it, since no slot is left to close the stack later.
        if (i == 0 || (i == LastSlot && KindOf(i - 1) == Kind.Laminate))
        {
            ShowAllowed([LayerSubType.Normal, LayerSubType.Special]);
            SelectTechnique(LayerSubType.Normal, snapToSelctedTech: false);
            SetShowLoading(false);
            return;
        }

        if (ShouldForceEndDesign())
        {
            ShowAllowed([]);
            listController.SetActiveNoOptionAvailable(true);
            SetShowLoading(false);
            return;
        }

        AskServer();
    }

    public bool ShouldForceEndDesign()
    {
        var i = currentDesigningIndex;
        if (i == 0)
            return false;

        // Looks at the three slots below: with i = 3 these are 0, 1 and 2, and pane, back, front
        // ends the design there. Negative slots are filtered out because KindOf would count them
        // as panes.
        var below = Enumerable.Range(i - 3, 3).Where(slot => slot >= 0).Select(KindOf).ToList();
        return below.Contains(Kind.Glass) && below.Contains(Kind.Back) && below.Contains(Kind.Front);
    }

    /// <summary>Whether the face opposite the slot below is still free to take a technique.</summary>
    public bool IsOppositReady()
    {
        var i = currentDesigningIndex;
        // Judged by the two slots below. Pane, front gives true at i = 2, while pane, back, front
        // gives false at i = 3, because slot 1 is not a pane.
        return KindOf(i - 1) switch
        {
            Kind.Laminate => false,
            Kind.Glass => i == 1 || KindOf(i - 2) != Kind.Laminate,
            Kind.Front => i == 2 || KindOf(i - 2) == Kind.Glass,
            _ => i == 2 || KindOf(i - 2) != Kind.Front,
        };
    }

    private void AskServer()
    {
        var (request, slot) = (techniqueRequest, currentDesigningIndex);
        // Needs a slot of at least 1 with a filled slot below it; slot 0 is settled before this is
        // reached.
        var below = selectionDatas[slot - 1]!.layer.subType;
        var question = new GetValidNextTechniqueDataRequest(currentRoom, below, IsOppositReady());
        GetValidNextTechniqueAPI.Instance.GetValidTechnique(question, this.WhileAlive((code, _, payload) =>
        {
            // The user has moved on, or emptied the stack, since the question.
            if (request != techniqueRequest || slot != currentDesigningIndex)
                return;

            SetShowLoading(false);
            // One undefined value rejects the whole answer, so no unknown technique reaches the
            // tabs.
            if (!API_Code.CodeIsNormalSuccess(code)
                || !payload.TryRead(validTechniqueJSONParser.ValidTechniqueJSONTOEnum, out var allowed)
                || allowed.Any(technique => !Enum.IsDefined(technique)))
            {
                // What was shown stays; the grid offers to ask again.
                listController.listAdapter.ShowFailed(code, RetryAskingServer);
                return;
            }

            OnAllowedTechniques(allowed);
        }));
    }

    private void RetryAskingServer()
    {
        SetShowLoading(true);
        // A new number makes a late answer to the earlier question stale.
        techniqueRequest++;
        listController.SetActiveNoOptionAvailable(false);
        AskServer();
    }

    private void OnAllowedTechniques(List<LayerSubType> allowed)
    {
        // A stack may not end with a laminate, so the last slot loses those before the list is
        // shown or tested for being empty.
        if (currentDesigningIndex == LastSlot)
            allowed.RemoveAll(IsLaminateJob);

        ShowAllowed(allowed);
        if (CurrentSlot is { } slot && allowed.Contains(slot.layer.subType))
            SelectTechnique(slot.layer.subType, snapToSelctedTech: true);
        else if (allowed.Count > 0)
            SelectTechnique(allowed[0], snapToSelctedTech: false);
        else
            listController.SetActiveNoOptionAvailable(true);
    }

    private void ShowAllowed(List<LayerSubType> allowed)
    {
        allowTechniqueInCurrentLayer = allowed;
        techniqueSelectorPanel.DisplayMenu(this, allowed);
    }

    /// <summary>A slot below 0 counts as a pane, which no rule asks of it.</summary>
    private Kind KindOf(int slot)
    {
        // An empty slot counts as a pane too.
        if (slot < 0 || selectionDatas[slot] is not { } filled)
            return Kind.Glass;

        var technique = filled.layer.subType;
        // The laminate test comes before the front test, and whatever neither claims is a back
        // technique.
        return technique switch
        {
            LayerSubType.Normal or LayerSubType.Special => Kind.Glass,
            _ when IsLaminateJob(technique) => Kind.Laminate,
            _ when IsFrontGlassTechnique(technique) => Kind.Front,
            _ => Kind.Back,
        };
    }
}
