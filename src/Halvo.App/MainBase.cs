/*
 * Builds the root object and the managers at start-up, and gives the pages access to them through
 * properties. BaseInit creates the root and starts the asset packages; when that has ended,
 * LoadAllManger adds a component to the root for each template, and DefineManager looks them up by
 * type to fill the properties. Until then the manager properties are null, although their types do
 * not say so. The splash is therefore enabled last.
 */
using Halvo.App.Dialogs;
using Halvo.App.Navigation;
using Halvo.Core.API;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.UI.Fonts;
using Halvo.UI.Localization;
using Halvo.UI.Theme;

namespace Halvo.App;

/// <summary>Start-up: the root object, the asset-package service, the managers in their order, and then the splash.</summary>
public abstract class MainBase : Component
{
    /// <summary>
    /// Looked up by name among the persistent objects at each read, so it throws until CreateMain
    /// has run.
    /// </summary>
    public static SceneObject MainRootObject => SceneManager.Persistent.Children.First(child => child.Name == nameof(Main));

    /// <summary>Disabled in the first scene until the managers exist.</summary>
    public Component? SplashScreenController { get; init; }

    /// <summary>
    /// Drawn at the first read and then kept. DataManager is given a function instead of the
    /// texture, so creating it does not force the drawing.
    /// </summary>
    public Texture2D NoProductThumbs => field ??= PlaceholderThumbnail.Draw();

    public IReadOnlyList<Font> Fonts => BundledFonts.All;

    /// <summary>None: the application has no gameplay scene.</summary>
    public GameplayManager? GameplayManager => null;

    // Filled by DefineManager, before any page runs.
    public GameSceneManager GameSceneManager { get; private set; } = null!;

    public DataManager DataManager { get; private set; } = null!;

    public UserAccountManager UserAccountManager { get; private set; } = null!;

    public LibraryManager LibraryManager { get; private set; } = null!;

    public NetworkManager NetworkManager { get; private set; } = null!;

    public LanguageManager LocalizationManager { get; private set; } = null!;

    public AlertDialogManager AlertDialogManager { get; private set; } = null!;

    public AnalyticManager AnalyticManager { get; private set; } = null!;

    public SearchSuggestionManager SearchSuggestionManager { get; private set; } = null!;

    public API_Config API_Config { get; private set; } = null!;

    // In the order of creation: a manager's creation hook may rely on those before it.
    private Template[] ManagerTemplates =>
    [
        Template.Of(() => new GameSceneManager()),
        Template.Of(() => new DataManager { NoProductThumbs = () => NoProductThumbs }),
        Template.Of(() => new UserAccountManager()),
        Template.Of(() => new LibraryManager()),
        Template.Of(() => new NetworkManager()),
        Template.Of(() => new LanguageManager(GetFontByName)),
        Template.Of(() => new AlertDialogManager()),
        Template.Of(() => new AnalyticManager()),
        Template.Of(() => new SearchSuggestionManager()),
        Template.Of(() => new API_Config()),
    ];

    public Font? GetFontByName(string name) => Fonts.FirstOrDefault(font => font.Name == name);

    /// <summary>
    /// The managers are made in the continuation, so a caller must not count on them when this
    /// returns.
    /// </summary>
    protected void BaseInit()
    {
        CreateMain();

        // Whatever the outcome: without the packages there is still an application to show.
        AssetPackageManager.Initialize().Then(LoadAllManger);
    }

    /// <summary>
    /// The name is what MainRootObject searches for, and keeping the object across scenes keeps the
    /// managers under it alive.
    /// </summary>
    private static void CreateMain() => new SceneObject(nameof(Main)).KeepAcrossScenes();

    /// <summary>
    /// Throws instead of returning null, so that a manager without a template stops start-up here
    /// and not later, in some page that uses it.
    /// </summary>
    private static T GetManagerComponentFromChild<T>() where T : Component =>
        MainRootObject.GetInChildren<T>() ?? throw new InvalidOperationException($"Start-up made no {typeof(T).Name}.");

    private void LoadAllManger()
    {
        foreach (var template in ManagerTemplates)
            SceneObjectUtil.Instance.AddChild(MainRootObject, template, false);

        DefineManager();
        // Has to follow DefineManager, as do the lines below: they go through properties that it
        // fills.
        API_Config.onUnreachable = ServerUnreachable.Tell;
        if (LibraryManager.wasRebuilt)
            AlertDialogManager.DisplayAlertDialog(Texts.Get("alert_library_damaged"), "alert_dismiss");
        SplashScreenController?.Enabled = true;
    }

    /// <summary>
    /// A new manager needs a property, a template and a line here. Without the template, this
    /// throws; without the line, the property stays null.
    /// </summary>
    private void DefineManager()
    {
        GameSceneManager = GetManagerComponentFromChild<GameSceneManager>();
        DataManager = GetManagerComponentFromChild<DataManager>();
        UserAccountManager = GetManagerComponentFromChild<UserAccountManager>();
        LibraryManager = GetManagerComponentFromChild<LibraryManager>();
        NetworkManager = GetManagerComponentFromChild<NetworkManager>();
        LocalizationManager = GetManagerComponentFromChild<LanguageManager>();
        AlertDialogManager = GetManagerComponentFromChild<AlertDialogManager>();
        AnalyticManager = GetManagerComponentFromChild<AnalyticManager>();
        SearchSuggestionManager = GetManagerComponentFromChild<SearchSuggestionManager>();
        API_Config = GetManagerComponentFromChild<API_Config>();
    }
}
