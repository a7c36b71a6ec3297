/*
 * Builds a reading page from a name and a list of topics: the constructor fills the header and
 * introduction, OnStart adds the cards, and OnShown takes the scroller back to the top. The
 * constructor is private, so a page comes from one of the static factories, and a new one needs a
 * factory plus texts under matching keys.
 */
using Halvo.UI.Bridge;

namespace Halvo.App.Home.Information;

/// <summary>A page to read, a card for each topic. Its texts are those whose keys begin with the page's name.</summary>
public sealed class InformationPanel : Page<InformationView>
{
    private readonly string name;
    private readonly (string Key, string Icon)[] topics;

    private InformationPanel(string name, params (string Key, string Icon)[] topics)
    {
        (this.name, this.topics) = (name, topics);
        View.header.SetTextByKey($"{name}_title");
        View.header.backButton.OnClick(Hide);
        View.introduction.key = $"{name}_introduction";
    }

    public static InformationPanel Policy() => new(
        "policy",
        ("account", "user"), ("device", "bookmark"), ("camera", "camera"), ("usage", "eye"), ("deletion", "shield-check"));

    public static InformationPanel Help() => new(
        "help",
        ("find", "search"), ("look", "eye"), ("price", "calculator"), ("design", "layers"), ("keep", "bookmark"),
        ("keys", "keyboard"));

    protected override void OnStart()
    {
        foreach (var (key, icon) in topics)
        {
            // Cards follow the order of the topics; "camera" on the "policy" page reads
            // policy_camera_title and policy_camera_text.
            var card = new TopicView();
            (card.icon.Kind, card.title.key, card.text.key) = (icon, $"{name}_{key}_title", $"{name}_{key}_text");
            View.topics.Children.Add(card);
        }
    }

    protected override void OnShown() => View.scroller.ScrollToHome();
}
