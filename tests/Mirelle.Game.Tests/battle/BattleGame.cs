namespace Mirelle.Game.Tests.battle;

using CoreUI;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.dressup;
using Mirelle.Game.Tests.saving;

/// <summary>
/// The whole game headless at home with the editor's catalogue and recommendations and an opponent name
/// list, for a player past the first look (so home guides nobody and offers the battle).
/// </summary>
internal sealed class BattleGame : IDisposable
{
    /// <summary>Fourteen names: one more than the draw's smallest list, so two start lines are possible.</summary>
    public static readonly string[] Names =
        ["Amara", "Bea", "Chiara", "Dalia", "Elif", "Freya", "Gwen", "Hana", "Ines", "Jun", "Kaia", "Lucia", "Mei", "Nour"];

    private readonly EditorGame _game;

    public BattleGame(IPreferences? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        Prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
        _game = new EditorGame(Prefs, open: false, content: f =>
        {
            f.AddResourceText(BattleTexts.NamesPath, string.Join("\n", Names) + "\n");
            for (var id = 1; id <= PicturePaths.AvatarCount; id++) f.Add(PicturePaths.Avatar(id), (byte)(id * 20));
        });
        _game.Game.Host.Gallery = Gallery;
        Seconds(2f);
    }

    public TempGallery Gallery { get; } = new();

    public IPreferences Prefs { get; }
    public UIManager Ui => _game.Ui;
    public Mirelle.Engine.GameHost Host => _game.Game.Host;
    public DataBaseManager Db => _game.Db;
    public EditorGame Editor => _game;

    public bool Shows(Component? screen) => screen is not null && !screen.IsDestroyed && screen.GameObject.ActiveInHierarchy;

    public void Seconds(float s) => _game.Seconds(s);

    public void Frames(int n) => _game.Frames(n);

    public void Tap(Button? button)
    {
        Assert.NotNull(button);
        _game.Tap(button);
    }

    /// <summary>Runs until <paramref name="condition"/> holds, failing after <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            if (condition()) return;
            Frames(1);
        }
        Assert.Fail($"{what} did not happen within {seconds} s");
    }

    public void Dispose()
    {
        _game.Dispose();
        Gallery.Dispose();
    }
}
