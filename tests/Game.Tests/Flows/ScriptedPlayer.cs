using System.Globalization;
using System.Numerics;
using Brelvik.Controls;
using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>
/// A player who plays the real game through the fingers only. What they do with the squad in the menu and where
/// they steer in a run is their <see cref="IPlayStyle"/> (the casual style unless told otherwise); whatever the
/// style, they go through the tutorials, shoot in the mini-game, decline every rewarded ad, close each interstitial
/// after a moment and watch a boss announcement to its end.
/// </summary>
public sealed class ScriptedPlayer
{
    private const float SteerGain = 6f;
    private const float MaxFingerStep = 12f;
    private const float FingerMargin = 30f;
    private const float SteerHeight = 700f;
    private const float EndScreenSeconds = 30f;
    private const int MaxMergesPerMenu = 12;
    private const int MergeTutorialLevel = 2;
    private const float MenuSettleSeconds = 2.5f;
    private const float IntroLimitSeconds = 15f;
    private const float AnnouncementSeconds = 10f;
    private const float TutorialOpeningSeconds = 1f;

    private int m_AdFrames;

    public ScriptedPlayer(GameSession session, IPlayStyle style = null)
    {
        Session = session;
        Style = style ?? new CasualStyle();
    }

    public GameSession Session { get; }

    public IPlayStyle Style { get; }

    /// <summary>Full-screen ads the player has closed so far.</summary>
    public int AdsClosed { get; private set; }

    /// <summary>Merge tutorials the player has been through so far.</summary>
    public int MergeTutorialsPlayed { get; private set; }

    /// <summary>How long a full-screen ad stays up before the player closes it.</summary>
    public float AdReactionSeconds { get; set; } = 1.5f;

    /// <summary>Called at every frame the player waits or steers through, to watch what is on screen.</summary>
    public Action EachFrame { get; set; }

    /// <summary>One level played from its menu (or from its own start on the very first level) back to the next menu.</summary>
    /// <remarks>
    /// <see cref="CoinsLeavingLevel"/>: the live record's coins at the last frame of the level's scene before the next menu.
    /// <see cref="SquadDps"/>: the squad's damage per second on one target when the run started.
    /// </remarks>
    public sealed record Outcome(int Level, bool Won, int ShownCoins, int CoinsAtStart, int CoinsLeavingLevel, float RunSeconds, int Bought,
        int Merged, int Removed, bool MiniGame, bool Cinematic, string Squad, float SquadDps);

    /// <summary>What a style did with the squad in one menu.</summary>
    public readonly record struct MenuMoves(int Bought, int Merged, int Removed);

    /// <summary>Seconds the intro was on screen, when the player came through it.</summary>
    public float IntroSeconds { get; private set; }

    /// <summary>A new player: consent, the intro, and the first level starting by itself.</summary>
    public static ScriptedPlayer FirstLaunch(GameSession session, IPlayStyle style = null)
    {
        session.AcceptConsent();
        session.AssertReaches(() => session.ActiveScene == 1, 10f, "the intro");
        var introFrames = 0;
        while (session.ActiveScene == 1 && introFrames < IntroLimitSeconds / TestWorld.FrameTime)
        {
            session.World.Step();
            introFrames++;
        }
        Assert.Equal(2, session.ActiveScene);
        session.AssertReaches(() => session.Game != null && session.Game.CurrentState == State.INGAME, 2f, "the first level starting by itself");
        return new ScriptedPlayer(session, style) { IntroSeconds = introFrames * TestWorld.FrameTime };
    }

    /// <summary>A returning player, whose stored record is past the intro: the loading screen, then a settled menu.</summary>
    public static ScriptedPlayer Returning(GameSession session, IPlayStyle style = null)
    {
        session.AcceptConsent();
        session.AssertReaches(() => session.ActiveScene == 2, 10f, "the main scene");
        session.AssertReaches(() => session.Game != null && session.Game.CurrentState == State.MENU, 2f, "the menu");
        var player = new ScriptedPlayer(session, style);
        player.SettleMenu();
        return player;
    }

    /// <summary>Plays the level in front of the player and comes back to a settled menu.</summary>
    public Outcome PlayLevel()
    {
        var level = Session.Record.Level;
        var moves = new MenuMoves();
        if (Session.Game.CurrentState == State.MENU)
        {
            moves = Style.PrepareSquad(this);
            Session.Fingers.Tap("PlayButton");
            Session.AssertReaches(() => Session.Game.CurrentState == State.INGAME, 2f, "the run from the play button");
        }
        var squad = SquadText();
        var squadDps = Units().Sum(UnitDps.OnOneTarget);
        var coinsAtStart = Session.Record.Coins;
        var runSeconds = Steer();

        var miniGame = Session.Game.CurrentState is State.END_LEVEL_MINIGAME_PREVIEW or State.END_LEVEL_MINIGAME;
        if (miniGame)
            PlayMiniGame();

        var won = Session.Game.CurrentState == State.WIN;
        var shown = 0;
        if (won)
            shown = LeaveWinScreen();
        else
        {
            Assert.Equal(State.LOSE, Session.Game.CurrentState);
            Until(() => !ControlManager.Instance.Locked, 5f, "the lose screen settling");
            Session.Fingers.Tap("RetryButton");
        }

        var (cinematic, coinsLeaving) = ReachMenu();
        return new Outcome(level, won, shown, coinsAtStart, coinsLeaving, runSeconds, moves.Bought, moves.Merged, moves.Removed, miniGame,
            cinematic, squad, squadDps);
    }

    /// <summary>
    /// Steers until the run ends, the finger following the runner toward where the style wants it; it goes down on
    /// the track once nothing of the interface covers that point (the screens leaving for the run). Returns the
    /// run's length in seconds.
    /// </summary>
    private float Steer()
    {
        var frames = 0;
        var limit = (int)(GameSession.MaxRunSeconds / TestWorld.FrameTime);
        var finger = new Vector2(Screen.Width / 2f, SteerHeight);
        while (ControlManager.IsPointerOverUIObject(finger) && Session.Game.CurrentState == State.INGAME && frames < limit)
        {
            Session.World.Step();
            EachFrame?.Invoke();
            frames++;
        }
        Session.Fingers.Hold(finger);
        while (Session.Game.CurrentState == State.INGAME && frames < limit)
        {
            var runner = PlayerBehaviour.Instance.Transform.Position;
            var wanted = Style.WantedX(runner, frames * TestWorld.FrameTime);
            var step = Math.Clamp((wanted - runner.X) * SteerGain, -MaxFingerStep, MaxFingerStep);
            // A finger at rest moves a pixel to and fro, so that a run waiting for the first move (the first level) goes on.
            if (MathF.Abs(step) < 1f)
                step = frames % 2 == 0 ? 1f : -1f;
            finger.X += step;
            if (finger.X < FingerMargin || finger.X > Screen.Width - FingerMargin)
            {
                // Out of room: lift the finger and put it down again in the middle.
                Session.Fingers.Lift();
                finger.X = Screen.Width / 2f;
            }
            Session.Fingers.Hold(finger);
            EachFrame?.Invoke();
            frames++;
        }
        Session.Fingers.Lift();
        Assert.NotEqual(State.INGAME, Session.Game.CurrentState);
        return frames * TestWorld.FrameTime;
    }

    /// <summary>The live boss ahead of the runner within <paramref name="sight"/>, or null.</summary>
    public static BossBlock BossAhead(float runnerZ, float sight)
    {
        var boss = World.Current.FindFirst<BossBlock>();
        return boss != null && boss.GameObject.ActiveInHierarchy && boss.Transform.Position.Z - runnerZ < sight ? boss : null;
    }

    /// <summary>Waits for the shoot button of the mini-game, taps it, and waits for the win.</summary>
    private void PlayMiniGame()
    {
        Session.AssertReaches(() => Session.Game.CurrentState == State.END_LEVEL_MINIGAME, 3f, "the mini-game");
        Session.AssertReaches(() => GameObject.Find("ShootButton") is { } button && button.Transform.LocalScale.X > 0.99f, 10f, "the shoot button");
        Session.Fingers.Tap("ShootButton");
        Session.AssertReaches(() => Session.Game.CurrentState == State.WIN, EndScreenSeconds, "the win after the mini-game");
    }

    /// <summary>Reads the win screen's coins once its count has run, and leaves it without the ad.</summary>
    private int LeaveWinScreen()
    {
        var dial = Library.Instance.MultiplicatorTook;
        Session.World.StepSeconds(1.2f);
        var shown = ShownRunCoins();
        if (dial)
        {
            Session.AssertReaches(() => !ControlManager.Instance.Locked, 5f, "the win screen settling");
            Session.Fingers.Tap("NoThanks");
        }
        return shown;
    }

    public static int ShownRunCoins() =>
        int.Parse(GameObject.Find("RunCoins").GetComponent<RichTextLabel>().Text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Goes through the unlock screen and the boss cinematic when they come; tells whether the cinematic played
    /// and the live coins when the level's scene was left.
    /// </summary>
    private (bool Cinematic, int CoinsLeaving) ReachMenu()
    {
        var cinematic = false;
        var coinsLeaving = Session.Record.Coins;
        Until(() =>
        {
            if (Session.ActiveScene == BossCinematicManager.CINEMATIC_SCENE)
                cinematic = true;
            else if (!cinematic && Session.Game != null && Session.Game.CurrentState != State.MENU)
                coinsLeaving = Session.Record.Coins;
            var state = Session.ActiveScene == 2 && Session.Game != null ? Session.Game.CurrentState : (State?)null;
            if (state == State.UNLOCK && !ControlManager.Instance.Locked && GameObject.Find("ContinueButton") != null)
                Session.Fingers.Tap("ContinueButton");
            return state == State.MENU;
        }, EndScreenSeconds, "the menu after the level");
        SettleMenu();
        return (cinematic, coinsLeaving);
    }

    /// <summary>
    /// Waits until the menu takes input with the transition open, watching a boss announcement to its end, and
    /// plays the merge tutorial when it opens.
    /// </summary>
    private void SettleMenu()
    {
        Idle(MenuSettleSeconds);
        Until(() => !IsAnnouncingBoss() && ShownInterstitialClose() == null, AnnouncementSeconds, "the menu after the boss announcement");
        Idle(TutorialOpeningSeconds);
        if (Session.Game.CurrentState == State.MERGE_TUTO)
        {
            MergeTutorialsPlayed++;
            Until(() => !ControlManager.Instance.Locked, 3f, "the merge tutorial taking input");
            Assert.True(MergeTwins() > 0, "two twins to merge in the merge tutorial");
            Until(() => Session.Game.CurrentState == State.MENU, 3f, "the menu after the merge tutorial");
            Idle(1f);
        }
        Until(() => !ControlManager.Instance.Locked && ShownInterstitialClose() == null, 5f, "the menu taking input");
    }

    private static bool IsAnnouncingBoss() => InterfaceManager.Instance.m_CNV_MENU is CanvasMenu { IsAnnouncingBoss: true };

    /// <summary>Steps the world, closing a full-screen ad as a player does once it has been up a moment.</summary>
    public void Idle(float seconds) => Until(() => false, seconds, null);

    /// <summary>Steps until the condition holds (asserting it does in time, unless <paramref name="what"/> is null), closing ads on the way.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        var frames = (int)MathF.Ceiling(seconds / TestWorld.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            CloseAdOnceSeen();
            Session.World.Step();
            EachFrame?.Invoke();
        }
        if (what != null)
            Assert.True(condition(), "Not reached within " + seconds + " s: " + what);
    }

    private void CloseAdOnceSeen()
    {
        if (ShownInterstitialClose() == null)
        {
            m_AdFrames = 0;
            return;
        }
        if (++m_AdFrames < AdReactionSeconds / TestWorld.FrameTime)
            return;
        m_AdFrames = 0;
        AdsClosed++;
        Session.Fingers.Tap(FakeAdTemplateNames.CLOSE_BUTTON);
    }

    private static GameObject ShownInterstitialClose() =>
        GameObject.Find(FakeAdTemplateNames.INTERSTITIAL + "/" + FakeAdTemplateNames.CLOSE_BUTTON);

    /// <summary>Buys units while the coins allow and the board has room, each time the card <paramref name="choose"/> picks from the offer.</summary>
    public int BuyWhileAffordable(Func<IReadOnlyList<BaseCharacter>, int> choose)
    {
        var bought = 0;
        var shop = SelectUnitManager.Instance;
        while (shop.CanBuyWithCurrency() && !shop.BoardIsFull())
        {
            BuyOne(choose);
            bought++;
        }
        return bought;
    }

    /// <summary>Opens the offer with the buy button and taps the card <paramref name="choose"/> picks among the offered units.</summary>
    public void BuyOne(Func<IReadOnlyList<BaseCharacter>, int> choose)
    {
        Session.Fingers.Tap("BuyUnitButton");
        Until(() => Session.Game.CurrentState == State.SELECT_UNIT, 2f, "the unit offer");
        Until(() => !ControlManager.Instance.Locked, 2f, "the unit offer taking input");
        var offer = ((SelectUnitCanvas)InterfaceManager.Instance.m_CNV_SELECT_UNIT).m_CharactersDisplay.Select(card => card.m_Character).ToList();
        Session.Fingers.Tap("Card" + choose(offer).ToString(CultureInfo.InvariantCulture));
        Until(() => Session.Game.CurrentState == State.MENU, 2f, "the menu after a purchase");
        Idle(0.5f);
    }

    /// <summary>Whether the game has shown how to merge (the merge tutorial, or its level passed).</summary>
    public bool KnowsMerging =>
        Data.Instance.TutoMergeSeen || Data.Instance.Level > MergeTutorialLevel || Session.Game.CurrentState == State.MERGE_TUTO;

    /// <summary>
    /// Drags one unit of each pair of twins onto the other until no twins are left, once the game has shown how;
    /// <paramref name="pick"/> chooses the pair and which unit goes onto which (the first twins found, the first onto the second, by default).
    /// </summary>
    public int MergeTwins(Func<List<BaseCharacter>, (BaseCharacter From, BaseCharacter To)?> pick = null)
    {
        var merged = 0;
        if (!KnowsMerging)
            return merged;
        pick ??= FindTwins;
        while (merged < MaxMergesPerMenu && pick(Units()) is { } twins)
        {
            DragUnit(twins.From, twins.To);
            merged++;
        }
        return merged;
    }

    private static (BaseCharacter From, BaseCharacter To)? FindTwins(List<BaseCharacter> units)
    {
        for (var i = 0; i < units.Count; i++)
            for (var j = i + 1; j < units.Count; j++)
                if (CharacterHelper.CanMerge(units[i], units[j]))
                    return (units[i], units[j]);
        return null;
    }

    /// <summary>Drags a unit onto another unit's cell: a merge of twins, else a swap.</summary>
    public void DragUnit(BaseCharacter from, BaseCharacter to) => DragUnit(from, CellOnScreen(to.GridPosition));

    /// <summary>Drags a unit to a screen point and lets it go there.</summary>
    public void DragUnit(BaseCharacter from, Vector2 to)
    {
        var start = CellOnScreen(from.GridPosition);
        Session.Fingers.DragAndHold(start, to, 0.3f);
        Session.Fingers.Lift();
        Session.World.StepSeconds(0.6f);
    }

    /// <summary>Drags a unit onto the removal target and confirms: the way out of a full board.</summary>
    public void RemoveUnit(BaseCharacter unit)
    {
        var start = CellOnScreen(unit.GridPosition);
        Session.Fingers.Hold(start);
        var target = World.Current.FindFirst<UnitRemovalTarget>();
        Session.Fingers.DragAndHold(start, Fingers.Centre(target.m_Target), 0.3f);
        Session.Fingers.Lift();
        Until(() => target.IsAsking, 1f, "the removal's confirmation");
        Idle(0.3f);
        Session.Fingers.Tap("RemoveButton");
        Session.World.StepSeconds(0.5f);
    }

    public static Vector2 CellOnScreen(Vector2Int cell)
    {
        var placement = CharacterGridManager.Instance.CharacterGrid[cell.X, cell.Y];
        var point = CameraManager.Instance.Camera.WorldToScreenPoint(placement.GridOffset.Position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The live units on the board, one entry per unit, columns then rows.</summary>
    public static List<BaseCharacter> Units()
    {
        var units = new List<BaseCharacter>();
        foreach (var placement in CharacterGridManager.Instance.CharacterGrid)
            if (placement.IsOrigin && placement.AttachedCharacter is { } unit && !units.Contains(unit))
                units.Add(unit);
        return units;
    }

    /// <summary>The board in short: two letters of each unit's kind (Sh shooter, Me medic, Sd shield, Tr triple shooter, Bo bomber, Le lead) and its level.</summary>
    private static string SquadText() =>
        string.Join(" ", Units().OrderBy(u => u.CharacterType).ThenBy(u => u.CharacterLevel)
            .Select(u => Letters(u.CharacterType) + ((int)u.CharacterLevel).ToString(CultureInfo.InvariantCulture)));

    private static string Letters(CharacterType type) => type == CharacterType.Shield ? "Sd" : type.ToString()[..2];
}
