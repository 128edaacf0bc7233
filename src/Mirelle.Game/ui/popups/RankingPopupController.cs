/*
 * Builds the ranking dialog and refills it whenever it is shown. Create lays out the nodes and
 * keeps the podium and row items in two arrays. Show calls RandomPlayers, which draws and shuffles
 * names and flags, has Place arrange them around the player's rank, and gives each entry to its
 * item through SetData. The player's rank and name come from DataBaseManager, with defaults when
 * there is none. Both buttons go through Leave, which opens the next screen and puts this one
 * away.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The world ranking: a podium of invented top players and the ranks around the player's own, each invented
/// player with a random name and flag; from here the player goes to a battle or to the leaderboard.
/// </summary>
public sealed class RankingPopupController : BasePopupController
{
    public const string Title = "Ranking";
    public const string BattleCaption = "Battle";
    public const string ProgressCaption = "Rewards";
    public const float ScreenTransitionTime = 0.75f;

    /// <summary>How many lines past the start of the drawn block the name list must still hold.</summary>
    public const int NameWindowReserve = 12;
    /// <summary>
    /// One name for each place: three on the podium and seven in the list. Place leaves a name
    /// empty once its entry number runs past the names, so raising either place count means raising
    /// this too.
    /// </summary>
    public const int NamesDrawn = 10;

    public const int PodiumPlaces = 3;
    public const int ListPlaces = 7;

    private static readonly Vector2 PanelSize = new(960, 1680);
    private static readonly Vector2 RowSize = new(860, 112);
    /// <summary>
    /// Row j sits at 150 − 124·j, which puts the seventh at −594; rows 112 high leave a gap of 12
    /// between them.
    /// </summary>
    private const float RowStep = 124f;
    private const float FirstRowY = 150f;
    private static readonly Vector2 ButtonSize = new(380, 130);
    /// <summary>
    /// Indexed by podium place from 0: the first in the middle and highest, the second to the left,
    /// the third to the right and lowest. Both arrays need at least PodiumPlaces entries.
    /// </summary>
    private static readonly float[] PodiumNameX = [0f, -280f, 280f];
    private static readonly float[] PodiumNameY = [570f, 475f, 435f];

    public TopRankingPlayerItem[] topPlayers = [];
    public RankingPlayerItem[] otherPlayers = [];
    public Button? battleBtn;
    public Button? progressBtn;
    public Sprite?[] flag = [];
    public GameObject? progressNoti;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new RankingPopupController
        {
            flag = [.. SpriteNames.FlagCountries.Select(c => sprites.Get(SpriteNames.Flag(c)))],
        };
        var progress = DialogParts.Button(sprites, "progressBtn", SpriteNames.ButtonPurple, ProgressCaption, ButtonSize, new Vector2(-210, -730), out popup.progressBtn, SpriteNames.IconRanking);
        progress.Children.Add(new UiNode("progressNoti")
        {
            Anchor = Anchors.TopRight, Size = (64, 64), Position = (-14, -10), Active = false,
            Image = theme.PictureOr(sprites.Get(SpriteNames.BadgeDot), theme.Palette.Accent, preserveAspect: true),
            Out = go => popup.progressNoti = go,
        });
        var nodes = new List<UiNode>
        {
            DialogParts.Ribbon(sprites, Title),
            DialogParts.Close(sprites, out popup.closeBtn),
            new UiNode("podium") { Size = (840, 300), Position = (0, 390), Image = theme.Picture(sprites.Get(SpriteNames.Podium), preserveAspect: true) },
            new UiNode("crown") { Size = (128, 100), Position = (0, 645), Image = theme.Picture(sprites.Get(SpriteNames.Crown), preserveAspect: true) },
            progress,
            DialogParts.Button(sprites, "battleBtn", SpriteNames.ButtonPink, BattleCaption, ButtonSize, new Vector2(210, -730), out popup.battleBtn, SpriteNames.IconBattle),
        };
        // PodiumName and Row store their item in the array they are given while making the node,
        // so both arrays are full before the popup receives them.
        var top = new TopRankingPlayerItem[PodiumPlaces];
        for (var p = 0; p < top.Length; p++) nodes.Add(PodiumName(p, top));
        var rows = new RankingPlayerItem[ListPlaces];
        for (var j = 0; j < rows.Length; j++) nodes.Add(Row(j, rows, sprites));
        var go = theme.DialogFrame(nameof(RankingPopupController), popup, PanelSize, [.. nodes]).Build(parent);
        popup.topPlayers = top;
        popup.otherPlayers = rows;
        popup.battleBtn.OnClick.AddListener(popup.OnClickBattleButton);
        popup.progressBtn.OnClick.AddListener(popup.OnClickProgressBtn);
        return go;
    }

    private static UiNode PodiumName(int place, TopRankingPlayerItem[] keep)
    {
        var theme = UiTheme.Current;
        var label = theme.Outlined(theme.Text("", theme.Type.Body, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry);
        label.ShrinkToFit = true;
        var item = new TopRankingPlayerItem { nameTxt = label };
        keep[place] = item;
        return new UiNode("top" + (place + 1).ToString(CultureInfo.InvariantCulture))
        {
            Size = (270, 80), Position = (PodiumNameX[place], PodiumNameY[place]), Label = label,
        }.Add(item);
    }

    /// <summary>
    /// Makes a list row and ties the item's fields to the same images, labels and game objects the
    /// nodes use, so RankingPlayerItem can change the look without knowing the layout. Images and
    /// labels are assigned directly, the game objects through the Out callbacks. The row starts
    /// with the other players' background and hidden hearts until SetData fills it.
    /// </summary>
    private static UiNode Row(int index, RankingPlayerItem[] keep, UiSprites sprites)
    {
        var theme = UiTheme.Current;
        var item = new RankingPlayerItem { mineSp = sprites.Get(SpriteNames.RankRowMine), otherSp = sprites.Get(SpriteNames.RankRowOther) };
        keep[index] = item;
        var name = theme.Text("", theme.Type.Body, theme.Palette.Caption, alignment: Alignment.MiddleLeft);
        name.ShrinkToFit = true;
        return new UiNode("row" + index.ToString(CultureInfo.InvariantCulture))
        {
            Size = (RowSize.X, RowSize.Y), Position = (0, FirstRowY - index * RowStep),
            Image = item.myBG = theme.SlicedOr(item.otherSp, theme.Palette.Card, theme.Radius.Pill(RowSize.Y)),
            Children =
            {
                new UiNode("indexTxt")
                {
                    Anchor = Anchors.Left, Pivot = Pivots.Left, Size = (250, 90), Position = (40, 0),
                    Label = item.indexTxt = theme.Text("", theme.Type.Body, theme.Palette.Title, alignment: Alignment.MiddleLeft),
                },
                new UiNode("flagGO")
                {
                    Anchor = Anchors.Left, Size = (105, 70), Position = (345, 0),
                    Image = item.flag = theme.Picture(null, preserveAspect: true),
                    Out = go => item.flagGO = go,
                },
                new UiNode("nameTxt")
                {
                    Anchor = Anchors.Left, Pivot = Pivots.Left, Size = (300, 90), Position = (420, 0), Label = item.nameTxt = name,
                },
                new UiNode("heartGO")
                {
                    Anchor = Anchors.Right, Pivot = Pivots.Right, Size = (200, 90), Position = (-36, 0), Active = false,
                    Out = go => item.heartGO = go,
                    Children =
                    {
                        new UiNode("icon") { Anchor = Anchors.Left, Size = (70, 70), Position = (35, 0), Image = theme.Picture(sprites.Get(SpriteNames.Heart), preserveAspect: true) },
                        new UiNode("heartTxt")
                        {
                            Anchor = Anchors.Stretch, Size = (-80, 0), Position = (40, 0),
                            Label = item.heartTxt = theme.Outlined(theme.Text("", theme.Type.Counter, theme.Palette.OnAccent, alignment: Alignment.MiddleLeft), theme.Type.CounterOutline, theme.Palette.Raspberry),
                        },
                    },
                },
            },
        }.Add(item);
    }

    /// <summary>
    /// The places are filled before base.Show. An exception there is only logged, so the dialog
    /// still opens with whatever its rows hold and its buttons can still be used.
    /// </summary>
    public override void Show()
    {
        try
        {
            RandomPlayers();
        }
        catch (Exception e)
        {
            Log.Warning($"ranking: {e.Message}");
        }
        progressNoti?.SetActive(CanShowProgressNoti());
        base.Show();
    }

    /// <summary>Draws new names and flags and fills the podium and the list around the player's rank.</summary>
    public void RandomPlayers()
    {
        var db = DataBaseManager.Instance;
        // Each flag goes in twice, so the same one may appear on two places. Entries run from 0 to
        // 9, so Place falls back to no flag only when fewer than five flags are loaded into the
        // array.
        var flags = new List<Sprite?>(flag.Length * 2);
        flags.AddRange(flag);
        flags.AddRange(flag);
        Extensions.Shuffle(flags);
        var names = DrawNames(Pictures.ResourceText(Host, DataFiles.OpponentNames), Host.Random);
        Extensions.Shuffle(names);
        // Asking Place for exactly as many entries as there are items keeps the two loops below
        // within bounds, also while the arrays are still empty.
        var (podium, list) = Place(db?.GetUserRank() ?? DataBaseManager.DEFAULT_RANK, topPlayers.Length, otherPlayers.Length,
            names, flags, UIManager.GetFixedInputValue(db?.GetDisplayName() ?? DataBaseManager.DEFAULT_DISPLAY_NAME, AvatarsPopup.LIMIT_CHARACTERS));
        for (var p = 0; p < topPlayers.Length; p++) topPlayers[p].SetData(podium[p]);
        for (var j = 0; j < otherPlayers.Length; j++) otherPlayers[j].SetData(list[j]);
    }

    /// <summary>
    /// Ten consecutive lines of the name list from a random start, trimmed. A list too short for that is
    /// used as it is, repeated, so the ranking still fills.
    /// </summary>
    public static List<string> DrawNames(string? text, GameRandom random)
    {
        var lines = (text ?? "").Split('\n');
        if (lines.Length >= NameWindowReserve)
        {
            // With 100 lines the upper bound passed is 89. Even a start of 89 leaves eleven lines,
            // so ten can be taken and the last line is never among them; the empty piece after a
            // final line break therefore cannot become a name.
            var start = random.Range(0, lines.Length - NameWindowReserve + 1);
            return [.. lines.Skip(start).Take(NamesDrawn).Select(Trim)];
        }
        var usable = lines.Select(Trim).Where(l => l.Length > 0).ToList();
        Log.Warning($"name list holds {usable.Count} names; the ranking repeats them");
        // Keeps the count above zero for the remainder below; a null or blank text thus gives ten
        // copies of the default name. With three usable names the places take 0, 1, 2, 0, 1, 2, 0,
        // 1, 2, 0.
        if (usable.Count == 0) usable.Add(DataBaseManager.DEFAULT_DISPLAY_NAME);
        return [.. Enumerable.Range(0, NamesDrawn).Select(i => usable[i % usable.Count])];
    }

    /// <summary>
    /// The text is split at '\n' only, so a list with Windows line ends still has a '\r' on each
    /// line to remove.
    /// </summary>
    private static string Trim(string line) => line.Trim(' ', '\t', '\n', '\r');

    /// <summary>
    /// The podium and the list for rank <paramref name="rank"/>: invented entry k takes name k and flag k;
    /// the podium's entries are 0 to T − 1 and the list's T onwards, the player's own place skipping hers.
    /// </summary>
    public static (RankingPlayerData[] Podium, RankingPlayerData[] List) Place(int rank, int podiumPlaces, int listPlaces,
        IReadOnlyList<string> names, IReadOnlyList<Sprite?> flags, string myName)
    {
        RankingPlayerData Invented(int entry, int placeRank) => new()
        {
            rank = placeRank,
            name = entry < names.Count ? names[entry] : "",
            flag = entry < flags.Count ? flags[entry] : null,
        };
        RankingPlayerData Mine() => new() { isMine = true, rank = rank, name = myName };

        var podium = new RankingPlayerData[podiumPlaces];
        var list = new RankingPlayerData[listPlaces];
        // Rank 2 gives entry 0, the player, then entry 2: entry 1 stays unused instead of moving
        // down a place.
        for (var p = 1; p <= podiumPlaces; p++)
            podium[p - 1] = rank <= podiumPlaces && p == rank ? Mine() : Invented(p - 1, p);
        // The list starts two ranks above the player but never reaches into the podium. Rank 100
        // gives 98 to 104 with the player third; ranks up to 6 start at 4, and for ranks 1 to 3
        // the list holds invented players only, as the player stands on the podium.
        var first = rank > podiumPlaces && podiumPlaces < rank - 2 ? rank - 2 : podiumPlaces + 1;
        for (var j = 0; j < listPlaces; j++)
        {
            var placeRank = first + j;
            // The entry number follows the row, not the count of invented players: at rank 100 the
            // third row is the player's, entry 5 goes unused and the fourth row takes entry 6.
            list[j] = rank > podiumPlaces && placeRank == rank ? Mine() : Invented(podiumPlaces + j, placeRank);
        }
        return (podium, list);
    }

    /// <summary>Whether a reached leaderboard step still waits to be claimed.</summary>
    public bool CanShowProgressNoti() => DataBaseManager.Instance?.HasLeaderboardRewardWaiting() ?? false;

    /// <summary>
    /// The event is sent inside the callback, after the screen is spawned, so a click that Leave
    /// turns away reports nothing.
    /// </summary>
    public void OnClickBattleButton() => Leave(() =>
    {
        var ui = UIManager.Instance;
        ui?.SpawnRandomThemeScreen();
        ui?.SendEventStartCreateDollToFireBase();
    });

    public void OnClickProgressBtn() => Leave(() => UIManager.Instance?.SpawnLeaderboardProgress(false));

    /// <summary>
    /// Common way out for both buttons. A click does nothing while isScaling is set or when there
    /// is no UIManager. Otherwise ShowTransition receives the action that opens the next screen and
    /// a second one that hides the home screen, resets the items, hides the snow and deactivates
    /// this popup.
    /// </summary>
    private void Leave(Action spawn)
    {
        if (isScaling || UIManager.Instance is not { } ui) return;
        ui.ShowTransition(spawn, () =>
        {
            try
            {
                // These callbacks run under the transition's control, so the home screen and this
                // popup are checked for having been destroyed before they are touched.
                if (ui.homeScr is { IsDestroyed: false } home) home.Hide();
                ui.ResetItem();
                ui.HideSnow();
                if (!IsDestroyed) GameObject.SetActive(false);
            }
            catch (Exception e)
            {
                // A failure while putting the old screen away is logged here and does not reach
                // the transition.
                Log.Warning($"ranking: leaving ({e.Message})");
            }
        }, ScreenTransitionTime);
    }
}
