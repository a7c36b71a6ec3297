using Halvo.App.Dialogs;
using Halvo.App.Pickers.Locations;
using Halvo.App.Requests.Confirmation;
using Halvo.App.Requests.Quotations;
using Halvo.App.Requests.Samples;
using Halvo.Engine.Scenes;
using Halvo.UI.Widgets.Dialogs;

namespace Halvo.App.Requests;

/// <summary>The two request wizards of a scene, with the pickers and the photo panels that they open.</summary>
public sealed record RequestWizards(SampleRequestPanelController Sample, QuotationRequestPanelController Quotation)
{
    /// <summary>Adds both wizards to a scene, closed; they lie over every page made before them.</summary>
    public static RequestWizards AddTo(SceneObject scene)
    {
        var citySelector = new CitySelectorController();
        var datePicker = new DatePicker();
        var sample = scene.AddChild(new SampleRequestPanelController(citySelector), active: false);
        var quotation = scene.AddChild(
            new QuotationRequestPanelController(citySelector, datePicker, PhotoPanels.AddTo(scene)), active: false);
        scene.AddChild(sample.addressPage, active: false);
        scene.AddChild(quotation.addressPage, active: false);
        scene.AddChild(datePicker, active: false);
        scene.AddChild(citySelector, active: false);
        return new(sample, quotation);
    }

    /// <summary>A confirmation page of its own, over the opener's page, for the wizards of this scene.</summary>
    public ProductRequestPanelController AddConfirmationTo(SceneObject scene) =>
        scene.AddChild(new ProductRequestPanelController { sampleWizard = Sample, quotationWizard = Quotation }, active: false);
}
