/*
 * Lets the user pick a day through a year list, a month list and a calendar that all show one
 * SelectedDate. A change in any of them ends in Select, which stores the date and writes it back
 * to all three, with a flag that stops those writes from starting another round. Opening fills the
 * lists first and selects the initial date afterwards, because list positions are counted from
 * firstYear. Confirming hands the date to the callback of the latest opening.
 */
using System.Globalization;
using Avalonia.Input;
using Avalonia.Interactivity;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;
using Halvo.UI.Widgets.Back;

namespace Halvo.UI.Widgets.Dialogs;

/// <summary>Asks for a date, or for a month only. Month and year are lists, so that a birth date is two taps away.</summary>
public sealed class DatePicker : Page<DatePickerView>
{
    private const int EarliestYear = 1900;
    private const int YearsAhead = 30;

    private Action<DateTime>? onConfirmCallback;
    private int firstYear;
    private bool isShowingDate;

    public DatePicker() : base(ViewLayer.Popup)
    {
        View.month.SelectionChanged += (_, _) => FollowLists();
        View.year.SelectionChanged += (_, _) => FollowLists();
        // The calendar may report no date when its choice is cleared; the previous date is then
        // selected again.
        View.calendar.SelectedDatesChanged += (_, _) => Select(View.calendar.SelectedDate ?? SelectedDate);
        View.confirmButton.OnClick(ConfirmButtonClicked);
        View.closeButton.OnClick(Hide);

        // The wheel would turn the calendar to another month than the lists and the chosen day say.
        View.calendar.AddHandler(InputElement.PointerWheelChangedEvent, ScrollDays, RoutingStrategies.Tunnel);
    }

    public DateTime SelectedDate { get; private set; }

    public void OpenDialog(DateTime initWithTime, bool hasDate, Action<DateTime>? onConfirm)
    {
        onConfirmCallback = onConfirm;
        // Without days the result still carries one: starting at 31 March and choosing April
        // confirms 30 April.
        View.days.IsVisible = hasDate;
        FillLists(initWithTime.Year);
        Select(initWithTime.Date);
        Show();
    }

    public void ConfirmButtonClicked()
    {
        Hide();
        onConfirmCallback?.Invoke(SelectedDate);
    }

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.closeButton });

    // The names come from our tables: the toolkit's would follow the system's language, not the application's.
    private void FillLists(int startingYear)
    {
        // New items can move a list's selection, and the handlers must not take that for a choice
        // by the user.
        isShowingDate = true;
        // The range stretches to hold the starting year: 1890 makes the list begin at 1890 instead
        // of 1900, so Select finds a position for it.
        firstYear = Math.Min(EarliestYear, startingYear);
        var lastYear = Math.Max(Time.Now.Year + YearsAhead, startingYear);
        View.year.ItemsSource = Enumerable.Range(firstYear, lastYear - firstYear + 1)
            .Select(year => year.ToString(CultureInfo.InvariantCulture)).ToList();
        View.month.ItemsSource = Texts.Get("date_months").Split(',');
        View.weekdays.Children.Clear();
        foreach (var weekday in Texts.Get("date_weekdays").Split(','))
            View.weekdays.Children.Add(new TextLabel { Text = weekday, Classes = { "caption", "secondary", "centered" } });
        isShowingDate = false;
    }

    private void FollowLists()
    {
        if (isShowingDate || View.year.SelectedIndex < 0 || View.month.SelectedIndex < 0)
            return;

        var (year, month) = (firstYear + View.year.SelectedIndex, View.month.SelectedIndex + 1);
        // The day is cut to the length of the month: 31 January becomes 28 February in 2025, where
        // the constructor would throw for the 31st.
        Select(new DateTime(year, month, Math.Min(SelectedDate.Day, DateTime.DaysInMonth(year, month))));
    }

    private void Select(DateTime date)
    {
        if (isShowingDate)
            return;

        isShowingDate = true;
        SelectedDate = date;
        View.year.SelectedIndex = date.Year - firstYear;
        View.month.SelectedIndex = date.Month - 1;
        View.calendar.SelectedDate = View.calendar.DisplayDate = date;
        isShowingDate = false;
    }

    private void ScrollDays(object? sender, PointerWheelEventArgs wheel)
    {
        wheel.Handled = true;
        View.days.Offset -= wheel.Delta * 44;
    }
}
