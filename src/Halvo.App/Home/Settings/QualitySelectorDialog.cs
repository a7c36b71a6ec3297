/*
 * Offers an option for each AppQualityLevel and uses the option's index as the level's number in
 * both directions, which needs members that count up from zero without gaps.
 */
using Halvo.Core.Enums;

namespace Halvo.App.Home.Settings;

public sealed class QualitySelectorDialog() : SelectorDialog("setting_quality")
{
    public event Action<AppQualityLevel>? onChangeQuality;

    public AppQualityLevel currentSetting { get; private set; }

    /// <summary>
    /// High gives quality_setting_high.
    /// </summary>
    public static string KeyOf(string levelName) => $"quality_setting_{levelName.ToLowerInvariant()}";

    public void OpenDialog(AppQualityLevel level)
    {
        currentSetting = level;
        Offer(Enum.GetNames<AppQualityLevel>().Select(KeyOf), (int)level);
    }

    public override void OnSelectionChanged(int index) => currentSetting = (AppQualityLevel)index;

    protected override void Announce() => onChangeQuality?.Invoke(currentSetting);
}
