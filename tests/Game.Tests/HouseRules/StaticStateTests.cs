using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game.Tests.HouseRules;

/// <summary>
/// State that lives for one run belongs to its world (a static readonly <c>WorldLocal&lt;T&gt;</c>, which class-wide
/// events keep their handlers in) or to a thread (<c>[ThreadStatic]</c> scratch): several worlds run at once, one per
/// thread, and a replaced world must leave nothing behind. A static field that can change, a static readonly
/// collection, or a field-like static event shares its state between them all. The few that are process-wide on
/// purpose are listed here with their reason.
/// </summary>
public class StaticStateTests
{
    private static readonly string[] s_ProductAssemblies = ["Engine", "Engine.Raylib", "Sdks", "Brelvik", "Game", "DevTools", "Content"];

    private static readonly Dictionary<string, string> s_Allowed = new()
    {
        // Counters and slot numbers handed out atomically: unique across every world is what they are for.
        ["Engine.AudioVoice.s_NextId"] = "voice ids, taken with Interlocked",
        ["Engine.EngineObject.s_NextInstanceId"] = "instance ids, taken with Interlocked",
        ["Engine.GameObject.ComponentChanges"] = "a change stamp bumped with Interlocked; a stale read only costs a re-scan",
        ["Engine.WorldOwned.s_Slots"] = "the slot numbers of the world-owned values themselves",

        // Caches keyed by type or name, filled under a lock, the same for every world.
        ["Engine.Cloner.s_Fields"] = "fields copied per type, under a lock",
        ["Engine.HookSet.s_ByType"] = "the hooks a type overrides, under a lock",
        ["Engine.ContactHookSet.s_ByType"] = "the contact hooks a type overrides, under a lock",
        ["Engine.Messages.s_Receivers"] = "compiled message receivers per type and name, under a lock",
        ["Engine.DelayedCalls.s_Calls"] = "compiled delayed calls per type and name, under a lock",
        ["Engine.RequireComponentAttribute.s_Required"] = "the required components of a type, under a lock",
        ["Engine.UpdateOrderAttribute.s_ByType"] = "the declared update order of a type, under a lock",
        ["Engine.Shader.s_PropertyIds"] = "shader property ids by name, under a lock",
        ["Engine.Shader.s_PropertyNames"] = "shader property names by id, under the same lock",
        ["Engine.Shader.s_Shaders"] = "the shader programs by name, under a lock",
        ["Engine.PrimitiveMeshes.s_Shared"] = "the read-only primitive meshes every world draws, under a lock",
        ["Engine.PrimitiveMeshes.s_Coarse"] = "their coarse versions, under the same lock",
        ["Brelvik.Templates.Core.RecordText.s_Depths"] = "the deepest nesting each record type allows, a concurrent dictionary by type",
        ["Brelvik.SavedPrefsFields.StoredEnumTypes.s_Types"] = "the enumerations stored fields name, under a lock",
        ["Brelvik.MobileToolkit.MobileToolkitManager.s_InstantiablePlatforms"] = "the platform registry that code modules fill as they load, under a lock",
        ["Brelvik.MobileToolkit.Ads.AdPlatformTypes.s_Found"] = "ad platform types by class name, under a lock",
        ["Brelvik.Core.Singletons.SingletonCache`1.s_Found"] = "scratch of the duplicate search, used only under the cache's lock",
        ["Content.Audio.GameAudio.s_Samples"] = "the generated sounds made on worker threads at start, a concurrent dictionary of their tasks, only read once made",
        ["Content.Audio.BandLimitedWaves.s_Tables"] = "wave tables, a concurrent dictionary of arrays never written after they are built",
        ["Content.Game.Screens.UISprites.s_Pixels"] = "painted icon pixels, a concurrent dictionary of arrays never written after they are painted",
        ["Content.Game.Screens.UISprites.s_Sprites"] = "the sprites made from them, kept per world (keyed by the world)",
        ["Brelvik.Localization.LocalizationEngine.s_ReportedTables"] = "a damaged table is reported once per text asset (keyed by the asset)",

        // Constant tables in collection types, never written after they are made.
        ["Engine.HtmlColor.s_Names"] = "the named rich-text colours",
        ["Engine.Raylib.GpuResources.s_NoPieces"] = "the empty list of a sub-mesh that was never uploaded",
        ["Sdks.NativeBridge.NativePlugin.s_DialogMethods"] = "the plugin's dialog method names",
        ["Brelvik.Math.ShuntingYardAlgorithm.m_Tokens"] = "the expression evaluator's operators",
        ["Brelvik.Audio.AudioManager.s_NoClips"] = "the empty clip list of a sound event without clips",
        ["tamsori.KLX.BaseCharacter.s_SingleCell"] = "the one-cell footprint of a unit whose data gives none",
        ["Content.Game.Levels.BrickLayouts.s_Layouts"] = "the block layouts of the level bricks",
        ["Brelvik.Cheats.Methods.m_NamespacesToExclude"] = "the namespaces the cheat search skips",

        // One for the whole process: set once as the program starts, or facts of the loaded code.
        ["Engine.Application.s_ProductName"] = "the product's name, set before the first world takes its data folder from it (guarded)",
        ["Engine.Application.s_FormerProductName"] = "the product's former name, set with it (guarded)",
        ["Engine.Application.Identifier"] = "the application identifier, a fact of the build that nothing changes",
        ["Engine.Log.WriteToConsole"] = "whether the process's console gets the log; tests turn it off for the whole run",
        ["Engine.AudioClip.ExternalDecoder"] = "the decoder the audio backend installs for formats the engine cannot read",
        ["Engine.Texture2D.Decoder"] = "the image decoder the backend installs, the same for every world",
        ["Brelvik.Templates.Core.Save.SaveType"] = "the record type, set by the record class's static constructor",
        ["Brelvik.Audio.AudioManager.StoredSwitch"] = "the record's sound switches, hooked once by the record base class; it reads the current world's record",
        ["Brelvik.LocalNotifications.LocalNotificationsManager.s_PlatformType"] = "the notification platform type, registered by the platform class's static constructor",
        ["Brelvik.Cheats.Methods.m_Assemblies"] = "the names of the loaded code modules the cheat search walks, found once",
        ["NumberExtensions.s_HugeMoneySuffixes"] = "the money suffix table, built once and then only read",
        ["NumberExtensions.s_HugeMoneySuffixesInitialized"] = "whether it is built",
        ["tamsori.KLX.Data.REWARDED_UNIT_PER_DAY"] = "the free units a day, a tuning value that nothing writes",
        ["tamsori.KLX.TimeManager.s_GetTimeScale"] = "a shared closure over the current world's time scale, made once",
        ["tamsori.KLX.TimeManager.s_SetTimeScale"] = "its setter twin",
        ["Brelvik.Metaballs.MetaballBlur.m_Material"] = "the blur material shared by every blur, as the module is designed; only its demo uses it",

        // The texture scaler: one scale at a time in the process, its working state shared with that scale's workers.
        ["Brelvik.TextureUtility.TextureScale.s_ScalingMode"] = "the scaler's mode, chosen by the game",
        ["Brelvik.TextureUtility.TextureScale.ProcessorCount"] = "the processors it spreads rows over (tests set it)",
        ["Brelvik.TextureUtility.TextureScale.mode"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.sourceTexture"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.destTexture"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.texColors"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.newColors"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.w"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.h"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.ratioX"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.ratioY"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.w2"] = "one scale's working state",
        ["Brelvik.TextureUtility.TextureScale.finishCount"] = "the workers' finish count, written under the scaler's mutex",
        ["Brelvik.TextureUtility.TextureScale.workerFailure"] = "a worker's failure, rethrown by the scale that started it",

        // The raylib backend: one window, one audio device and one log callback per process.
        ["Engine.Raylib.RaylibAudioSystem.s_Renderer"] = "what the audio device's own thread mixes from, written with Volatile",
        ["Engine.Raylib.RaylibAudioSystem.s_FillFailed"] = "set once when that mixing fails, so it fails quietly after one report",
        ["Engine.Raylib.RaylibLog.IsInstalled"] = "whether that callback is installed, once for the process",
        ["Engine.Raylib.RaylibLog.s_Verbose"] = "the log level of raylib's native callback",
        ["Engine.Raylib.RaylibLog.s_Holds"] = "holds of that callback's warnings, counted with Interlocked",
        ["Engine.Raylib.RaylibLog.s_Silences"] = "silences of that callback, counted with Interlocked",
        ["Engine.Raylib.RaylibLog.s_LastFormat"] = "the last message, so repeats are written once",
        ["Engine.Raylib.RaylibLog.s_Formatter"] = "the native formatter of raylib's messages, found once",
    };

    private static readonly Lazy<List<(string Name, string Kind)>> s_Found = new(() =>
        s_ProductAssemblies.SelectMany(name => Assembly.Load(name).GetTypes()).SelectMany(SharedState).ToList());

    [Fact]
    public void NoStaticStateOutsideTheWorldButTheListedDeliberateOnes()
    {
        var unlisted = s_Found.Value.Where(f => !s_Allowed.ContainsKey(f.Name)).Select(f => f.Name + " (" + f.Kind + ")").ToList();

        Assert.True(unlisted.Count == 0,
            "Static state shared by every world and thread:\n  " + string.Join("\n  ", unlisted) + "\n" +
            "Keep per-run state in the world (a static readonly WorldLocal<T>; a static event adds and removes its handlers " +
            "there), per-thread scratch in a [ThreadStatic] field, or, when it must be one for the whole process, add it " +
            "with its reason to the list in tests/Game.Tests/HouseRules/" + nameof(StaticStateTests) + ".cs.");
    }

    [Fact]
    public void EveryListedOneIsStillThere()
    {
        var stale = s_Allowed.Keys.Except(s_Found.Value.Select(f => f.Name)).ToList();

        Assert.True(stale.Count == 0,
            "Listed as deliberate shared state but no longer found; remove from tests/Game.Tests/HouseRules/" +
            nameof(StaticStateTests) + ".cs:\n  " + string.Join("\n  ", stale));
    }

    /// <summary>The static fields of a type that hold state shared by every world and thread.</summary>
    private static IEnumerable<(string Name, string Kind)> SharedState(Type type)
    {
        if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
            yield break;
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var events = type.GetEvents(statics).Select(e => e.Name).ToHashSet();
        foreach (var field in type.GetFields(statics))
        {
            if (field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute)))
                continue;
            var name = type.FullName + "." + MemberName(field);
            if (events.Contains(field.Name))
                yield return (name, "field-like static event");
            else if (!field.IsInitOnly)
                yield return (name, field.IsDefined(typeof(CompilerGeneratedAttribute)) ? "static property with a setter" : "static field that can change");
            else if (IsMutableCollection(field.FieldType))
                yield return (name, "static readonly collection");
        }
    }

    /// <summary>The field's own name, or the name of the static auto-property it backs.</summary>
    private static string MemberName(FieldInfo field)
    {
        const string backing = ">k__BackingField";
        return field.Name.StartsWith('<') && field.Name.EndsWith(backing) ? field.Name[1..^backing.Length] : field.Name;
    }

    /// <summary>Arrays are left out: they are the constant tables of the content and the modules.</summary>
    private static bool IsMutableCollection(Type type)
    {
        if (type.IsArray || type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen" or "System.Collections.ObjectModel")
            return false;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>))
            return true;
        return typeof(ICollection).IsAssignableFrom(type) ||
               type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
    }
}
