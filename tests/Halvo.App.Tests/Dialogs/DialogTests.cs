/*
 * Opens alerts, confirmations and tooltips through the app's AlertDialogManager, acts on them with
 * taps and key presses in a headless window, and checks what is shown and which callbacks ran.
 * AppDriver carries out the input and its chained calls check the screen between steps. Callbacks
 * append to the answers list, so its order is the order in which dialogs were answered. Two small
 * components listen for Escape in the scene: one opens a question on it, the other counts the key
 * events that get past a dialog.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Halvo.App.Dialogs;
using Halvo.Engine.Inputs;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using static Halvo.App.Dialogs.AlertDialogManager;

namespace Halvo.App.Tests.Dialogs;

public sealed class DialogTests : IDisposable
{
    private readonly AppDriver app = new();
    private readonly List<string> answers = [];

    private static AlertDialogManager Alerts => Main.Instance.AlertDialogManager;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_second_message_replaces_the_first_and_an_answer_may_open_the_dialog_again()
    {
        Alerts.DisplayAlertDialog("first", "alert_dismiss", onConfirm: () => answers.Add("first"));
        // The third dialog is opened from inside the second one's callback, so closing the second
        // must not take the third with it. The callback of the replaced first message is dropped,
        // which is why answers stays empty.
        Alerts.DisplayAlertDialog(
            "second", "alert_dismiss", onConfirm: () => Alerts.DisplayAlertDialog("third", "alert_dismiss"));

        app.Shows("second").Lacks("first").Tap("Dismiss").Shows("third").Press(PhysicalKey.Enter).Lacks("third");

        Assert.Empty(answers);
    }

    [Fact]
    public void Escape_answers_the_dialog_and_never_reaches_the_page()
    {
        var page = new SceneObject("page").Add(new EscapeCounter());
        Alerts.DisplayAlertDialog("unavoidable", "alert_dismiss", onConfirm: () => answers.Add("alert"));
        Alerts.DisplayConfirmDialog("question", "Yes", "No", yes => answers.Add($"confirm {yes}"));

        // The first Escape answers the question with False and uncovers the alert. The second
        // leaves the alert open, because an alert shown this way ends only by its button; its
        // callback runs once, on Dismiss.
        app.Escape().Lacks("question").Escape().Shows("unavoidable").Tap("Dismiss");
        Assert.Equal(["confirm False", "alert"], answers);
        Assert.Equal(0, page.Events);

        // With no dialog left, one press and one release reach the page as two events.
        app.Escape();
        Assert.Equal(2, page.Events);
    }

    [Fact]
    public void Escape_held_down_from_the_page_does_not_answer_the_question_it_asked()
    {
        new SceneObject("page").Add(new AskOnEscape(() => Alerts.DisplayDangerConfirmDialog(
            "discard?", "Discard", "Keep", YesNoDialogStyle.OneButton, yes => answers.Add($"{yes}"))));

        // Sends raw key events so that the key stays down while the question opens. The three
        // presses without a release between them act as key repeat, and neither they nor the final
        // release may count as an answer.
        app.Window.KeyPressQwerty(PhysicalKey.Escape, RawInputModifiers.None);
        app.Settle().Shows("discard?");
        for (var repeat = 0; repeat < 3; repeat++)
            app.Window.KeyPressQwerty(PhysicalKey.Escape, RawInputModifiers.None);
        app.Window.KeyReleaseQwerty(PhysicalKey.Escape, RawInputModifiers.None);
        app.Settle().Shows("discard?");
        Assert.Empty(answers);

        // A fresh press after the release does answer, with False.
        app.Escape().Lacks("discard?");
        Assert.Equal(["False"], answers);
    }

    [Fact]
    public void The_keyboard_stays_in_a_dialog_and_returns_to_where_it_was()
    {
        var behind = new Button { Content = "behind" };
        behind.OnClick(() => answers.Add("behind"));
        SceneManager.ActiveScene.AddChild(new ViewComponent(new Panel { Children = { behind } }));
        app.Press(PhysicalKey.Tab);
        Assert.Same(behind, app.Focused);

        Alerts.DisplayDangerConfirmDialog("sure?", "Delete", "Cancel", YesNoDialogStyle.TwoButton, yes => answers.Add($"{yes}"));
        // Three Enters give two answers. This one, right after the dialog opens, neither presses
        // the button behind nor confirms the deletion. The four Tabs stay inside the dialog, the
        // next Enter gives True, and the last one lands on the button behind, which has the focus
        // again.
        app.Press(PhysicalKey.Enter);
        for (var i = 0; i < 4; i++)
            app.Press(PhysicalKey.Tab);
        app.Press(PhysicalKey.Enter).Press(PhysicalKey.Enter);

        Assert.Equal(["True", "behind"], answers);
        Assert.Contains(":focus-visible", behind.Classes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_beside_the_bottom_panel_closes_it_only_when_it_has_a_close_button(bool closable)
    {
        Alerts.DisplayAlertDialog("a notice", "alert_dismiss", Position.Bottom, () => answers.Add("ran"), closable);

        app.Shows("a notice").Tap(new Point(200, 100));

        // With closable true the tap above the panel removes the notice; with false it stays.
        // Neither case runs the callback, since closing is not confirming.
        Assert.Equal(!closable, app.Sees("a notice"));
        Assert.Empty(answers);
    }

    [Fact]
    public void Tooltips_keep_their_distance_from_the_edges_and_leave_by_themselves()
    {
        Alerts.DisplayNoticeTooltip("high", NoticeToolTipStype.Success, Position.Top);
        Alerts.DisplayNoticeTooltip("low", NoticeToolTipStype.Error, Position.Bottom);

        // The top tooltip is measured by its upper edge and the bottom one by its lower edge, each
        // as a fraction of the height, with one unit of tolerance.
        Assert.Equal(864 * Alerts.topPosPercent, app.Find<Border>("high").Bounds.Top, 1.0);
        Assert.Equal(864 * (1 - Alerts.buttomPosPercent), app.Find<Border>("low").Bounds.Bottom, 1.0);

        // After both waits the low tooltip is 4 old and gone, while the renewed one is 2 old and
        // still there, so showing a tooltip again starts its time anew.
        app.Wait(2);
        Alerts.DisplayNoticeTooltip("renewed", NoticeToolTipStype.Success, Position.Top);
        app.Wait(2);
        Assert.Equal((true, false), (app.Sees("renewed"), app.Sees("low")));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Thai")]
    public void Every_dialog_can_be_answered_whatever_its_message(string language)
    {
        Main.Instance.LocalizationManager.SetLanguage(language);
        var (yes, no, dismiss) = (Texts.Get("confirm_yes"), Texts.Get("confirm_no"), Texts.Get("alert_dismiss"));
        // Pairs each kind of dialog with a button that ends it. The callbacks are null, so
        // answering must also work when nobody listens.
        var dialogs = new (string Name, string Button, Action<string> Open)[]
        {
            ("alert", dismiss, text => Alerts.DisplayAlertDialog(text, "alert_dismiss", Position.Center, null, true)),
            ("bottom", dismiss, text => Alerts.DisplayAlertDialog(text, "alert_dismiss", Position.Bottom, null, true)),
            ("confirm", yes, text => Alerts.DisplayConfirmDialog(text, yes, no, null)),
            ("danger-one", yes, text => Alerts.DisplayDangerConfirmDialog(text, yes, no, YesNoDialogStyle.OneButton, null)),
            ("danger-two", no, text => Alerts.DisplayDangerConfirmDialog(text, yes, no, YesNoDialogStyle.TwoButton, null)),
        };

        var message = Texts.Get("alert_internet_not_connect");
        foreach (var (name, button, open) in dialogs)
        {
            open(message);
            app.Screenshot($"dialog-{name}-{language}");
            // Ten thousand letters without a break can't be wrapped at a word, yet the button must
            // remain within reach of a tap.
            open(new string('W', 10_000));
            app.Tap(button).Lacks("WWW");
        }

        // Zip pairs the values by position and stops at the shorter enum, so this covers pairs,
        // not all combinations.
        foreach (var (type, position) in Enum.GetValues<NoticeToolTipStype>().Zip(Enum.GetValues<Position>()))
            Alerts.DisplayNoticeTooltip(message, type, position);
        app.Screenshot($"dialog-tooltips-{language}");
    }

    /// <summary>
    /// Asks during the update that sees the key go down, so the dialog opens while Escape is still
    /// held.
    /// </summary>
    private sealed class AskOnEscape(Action ask) : Component
    {
        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(ConsoleKey.Escape))
                ask();
        }
    }

    /// <summary>
    /// Adds at most one per update, so a press and its release count as two only when they fall in
    /// different updates.
    /// </summary>
    private sealed class EscapeCounter : Component
    {
        public int Events { get; private set; }

        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(ConsoleKey.Escape) || Input.GetKeyUp(ConsoleKey.Escape))
                Events++;
        }
    }
}
