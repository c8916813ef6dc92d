using Brelvik.Audio;
using Brelvik.Core.Commons;
using Brelvik.Localization;
using Brelvik.MobileToolkit;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.Widgets;
using Content;
using Content.Game.Audio;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.ContentRules;

/// <summary>Rules the default content must keep, checked on the scenes and assets as the game loads them.</summary>
public class SceneContentRulesTests : IDisposable
{
    private const int GridColumns = 5;

    private readonly TestWorld m_World = TestWorld.Create();

    public SceneContentRulesTests() => GameContent.Register();

    public void Dispose() => m_World.Dispose();

    private static T InScene<T>(int buildIndex) where T : Component
    {
        SceneManager.LoadScene(buildIndex);
        return World.Current.FindFirst<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " in scene " + buildIndex);
    }

    public static TheoryData<string> Rules => new(s_Rules.Keys);

    private static readonly Dictionary<string, Func<bool>> s_Rules = new()
    {
        ["every sound event but None has a record"] = () =>
        {
            var events = Resources.Load<AudioEventsData>(AudioEventsAsset.ResourceName).Events;
            return Enum.GetNames<AudioEvents>().Where(n => n != nameof(AudioEvents.None)).All(events.ContainsKey);
        },
        ["every sound event record has its generated clip"] = () =>
            Resources.Load<AudioEventsData>(AudioEventsAsset.ResourceName).Events.Values.All(e => e.Clips is [{ } clip] && clip.Samples > 0),
        ["both music loops are ambience"] = () =>
        {
            var events = Resources.Load<AudioEventsData>(AudioEventsAsset.ResourceName).Events;
            return events["BGM"].SoundType == SoundType.Ambience && events["BGM_Enemies"].SoundType == SoundType.Ambience;
        },
        ["both remote variables are integers"] = () =>
            AnalyticsSettings.GetSettings().RemoteSettings.Count(v => v.Key is "rateLevel" or "adsCoolDown" && v.VariableType == RemoteVariableType.Int) == 2,
        ["the labels' sprite sheet holds the unlock screen's stat icons and the shop's coins"] = () =>
            SpriteSheet.Default is { Sprites.Count: > 16 } sheet && sheet.Sprites.Any(s => s.Name == "Coins"),
        ["the start-up manager has a scene to load"] = () => InScene<MobileToolkitManager>(0).m_SceneToLoad > 0,
        ["the camera rig is stepped by the runner"] = () =>
            InScene<CameraManager>(2).m_FollowTransform.m_UpdateType == UpdateType.Manual,
        ["the side clamps cover every grid column and increase"] = () =>
        {
            var clamps = InScene<Library>(2).LateralClampValues;
            return clamps.Length >= GridColumns && clamps.Zip(clamps.Skip(1)).All(p => p.First < p.Second);
        },
        ["both block material tables hold levels one to five"] = () =>
        {
            var library = InScene<Library>(2);
            return Enumerable.Range(1, 5).All(l => library.LevelToBlockMaterial.ContainsKey(l) && library.LevelToBlockOutlineMaterial.ContainsKey(l));
        },
        ["every unit kind has its data in the library"] = () =>
            Enum.GetValues<CharacterType>().All(InScene<Library>(2).CharacterInfos.ContainsKey),
        ["the following hand waits for its cheat"] = () => !InScene<FollowingHandUI>(2).m_AutoActive,
        ["the intro and the cinematic have their own audio manager"] = () =>
            InScene<AudioManager>(1) != null && InScene<AudioManager>(3) != null,
        ["every localised text of the screens is in the localisation table"] = () =>
        {
            var labels = InScene<InterfaceManager>(2).GetComponentsInChildren<LocalizedRichText>(true);
            var ids = LocalizationEngine.GetAllIDs();
            return labels.Length > 0 && labels.All(l => ids.Contains(l.m_TextID));
        },
        ["the levels' virtual cameras start off, so a built level never takes the main camera"] = () =>
        {
            var cameras = InScene<LevelManager>(2).m_Levels.SelectMany(l => l.GetComponentsInChildren<VirtualCamera>(true)).ToList();
            return cameras.Count > 0 && cameras.All(c => !c.Enabled);
        },
        ["the cinematic has as many defeated as standing bosses"] = () =>
        {
            var cinematic = InScene<CinematicScene>(3);
            return cinematic.m_Death.Length == cinematic.m_Alive.Length && cinematic.m_Alive.Length > 0;
        },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheDefaultContentKeepsTheRule(string rule) => Assert.True(s_Rules[rule](), rule);
}
