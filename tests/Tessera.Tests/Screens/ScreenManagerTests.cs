/*
 * Exercises ScreenManager's two ways of showing screens: Show, which ranks them by layer priority,
 * and AddPopup, which lines them up in ScreenQueue. The constructor builds four TimedScreens under
 * one canvas and then adds the manager, and the tests address them by name. Transitions take real
 * frames, so Settle runs between calls wherever a test wants a finished state, and is left out
 * where it wants to catch one halfway. Further tests cover unknown names, Escape and the
 * identifier counter.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Tasks;
using Tessera.Engine.UI;
using Tessera.Screens.Manager;

namespace Tessera.Tests.Screens;

public sealed class ScreenManagerTests
{
    readonly HeadlessHost m_Host = new();
    readonly ScreenManager m_Manager;
    readonly Dictionary<string, TimedScreen> m_Screens = new();

    /// <summary>
    /// The screens are in place under the root before the manager joins it, and the tests show them
    /// without registering them first. A screen altered afterwards is handed over again, as the
    /// Escape test does.
    /// </summary>
    public ScreenManagerTests()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = Canvas.Create("Screens");
        Add(root, "Menu", LayerPriority.Normal);
        Add(root, "Shop", LayerPriority.Normal);
        Add(root, "Popup", LayerPriority.Popup);
        Add(root, "Alert", LayerPriority.Alert);
        m_Manager = root.gameObject.AddComponent(new ScreenManager { instantCancelButton = true });
    }

    /// <summary>
    /// The same name goes to the object and the dictionary key, so the indexer and the manager mean
    /// the same screen.
    /// </summary>
    void Add(Canvas root, string name, LayerPriority priority)
    {
        var rect = RectTransform.Create(name, root.transform);
        m_Screens[name] = rect.gameObject.AddComponent(new TimedScreen { layerPriority = priority });
    }

    TimedScreen this[string name] => m_Screens[name];

    /// <summary>
    /// Covers one full change of screens: 0.2 s for the old one to leave and 0.3 s for the new one
    /// to appear make 0.5 s.
    /// </summary>
    void Settle() => m_Host.RunFor(0.6f);

    [Fact]
    public void The_highest_priority_is_on_top_and_a_lower_one_waits_beneath_until_it_closes()
    {
        m_Manager.Show("Popup");
        Settle();
        // Asked for later but ranked lower, so Menu is remembered without becoming visible. Hiding
        // Popup below then brings it up with no second Show.
        m_Manager.Show("Menu");
        Settle();
        Assert.Same(this["Popup"], m_Manager.Current);
        Assert.False(this["Menu"].isVisible);

        m_Manager.Hide();
        Settle();
        Assert.Same(this["Menu"], m_Manager.Current);
        Assert.True(this["Menu"].isVisible);
        Assert.False(this["Popup"].gameObject.activeSelf);
    }

    [Fact]
    public void Showing_the_screen_on_top_again_changes_nothing_and_hide_while_it_appears_is_ignored()
    {
        m_Manager.Show("Menu");
        Settle();
        m_Manager.Show("Menu");
        // The repeated Show must not add a second entry for the same screen.
        Assert.Single(m_Manager.Breadcrumbs);

        m_Manager.Show("Alert");
        // The menu goes first, then the alert starts to appear.
        Assert.True(m_Host.RunUntil(() => this["Alert"].isTransitioningIn, 1f));
        // Alert is inside its 0.3 s of appearing, so this call is dropped, not postponed: after
        // settling, Alert is still current.
        m_Manager.Hide();
        Settle();
        Assert.Same(this["Alert"], m_Manager.Current);
    }

    [Fact]
    public void A_forced_popup_shows_next_and_the_interrupted_one_after_it_then_the_rest()
    {
        m_Manager.AddPopup("Menu", PopupAction.NORMAL, false);
        m_Manager.AddPopup("Shop", PopupAction.NORMAL, false);
        Settle();
        m_Manager.AddPopup("Popup", PopupAction.FORCE, false);
        // Menu was on show, so the forced popup goes in right behind it, followed by a second Menu
        // entry that brings the interrupted one back. Shop, which was waiting, moves to the end.
        Assert.Equal(new[] { "Menu", "Popup", "Menu", "Shop" }, m_Manager.ScreenQueue.Select(s => s.name));
        Settle();
        Assert.Same(this["Popup"], m_Manager.Current);
    }

    /// <summary>
    /// The new popup takes the second place whether or not others wait: with Shop queued it pushes
    /// Shop to third. Unlike FORCE, it adds no second Menu entry.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Menu", "Popup" })]
    [InlineData(2, new[] { "Menu", "Popup", "Shop" })]
    public void Right_next_goes_after_the_popup_being_shown(int queued, string[] order)
    {
        m_Manager.AddPopup("Menu", PopupAction.NORMAL, false);
        if (queued > 1) m_Manager.AddPopup("Shop", PopupAction.NORMAL, false);
        m_Manager.AddPopup("Popup", PopupAction.RIGHT_NEXT, false);
        Assert.Equal(order, m_Manager.ScreenQueue.Select(s => s.name));
    }

    [Fact]
    public void A_closed_popup_hands_over_to_the_next_in_the_queue()
    {
        m_Manager.AddPopup("Menu", PopupAction.NORMAL, false);
        m_Manager.AddPopup("Shop", PopupAction.NORMAL, false);
        Settle();
        m_Manager.Hide();
        Settle();
        Settle();
        Assert.Same(this["Shop"], m_Manager.Current);
        // A popup keeps its place in the queue while it is shown, so Shop is still listed, whereas
        // the closed Menu is gone.
        Assert.Equal(new[] { "Shop" }, m_Manager.ScreenQueue.Select(s => s.name));
    }

    [Fact]
    public void Unknown_names_are_refused_with_the_name_in_the_message()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => m_Manager.Show("Nowhere"));
        Assert.Equal("ScreenManager: Show failed. Screen with name 'Nowhere' does not exist.", error.Message);
        Assert.Throws<KeyNotFoundException>(() => m_Manager.GetScreenByName("Nowhere"));
        // A null screen is reported with the same exception type as an unknown name.
        Assert.Throws<KeyNotFoundException>(() => m_Manager.ShowScreen((BaseScreen)null, true));
    }

    [Fact]
    public void Escape_presses_the_way_out_of_the_screen_on_top_once_it_has_appeared()
    {
        var screen = this["Popup"];
        int pressed = 0;
        // The button is added after the constructor has run, so the screen is given its
        // cancelSelection, added to the manager again and initialised before it is shown.
        var close = RectTransform.Create("Close", screen.transform).gameObject.AddComponent<Button>();
        close.onClick.AddListener(() => pressed++);
        close.gameObject.AddComponent<CancelTrigger>();
        screen.cancelSelection = close;
        m_Manager.AddScreen(screen);
        screen.Initialize(m_Manager, false);

        m_Manager.Show(screen);
        // Escape counts only once the screen has finished appearing, hence the wait before the key
        // is queued.
        Settle();
        m_Host.Runtime.Input.QueueKeyDown(Key.Escape);
        m_Host.Step();
        Assert.Equal(1, pressed);
        Assert.True(ScreenManager.TakesCancel());
    }

    /// <summary>
    /// The counter is static for each type argument. Using the test class itself keeps it apart
    /// from other counters, but another use of UniqueID&lt;ScreenManagerTests&gt; in the same
    /// process would shift these numbers.
    /// </summary>
    [Fact]
    public void Identifiers_are_counted_per_type_from_one()
    {
        Assert.Equal(1, UniqueID<ScreenManagerTests>.NextUID);
        Assert.Equal(2, UniqueID<ScreenManagerTests>.NextUID);
    }

    /// <summary>A screen that takes 0.3 s to appear and 0.2 s to go.</summary>
    sealed class TimedScreen : BaseScreen
    {
        protected override void OnAnimationIn() => After(0.3f, OnAnimationInEnd).Forget();
        protected override void OnAnimationOut() => After(0.2f, OnAnimationOutEnd).Forget();

        static async Task After(float seconds, Action then)
        {
            await GameTasks.Delay(seconds);
            then();
        }
    }
}
