using System.Numerics;
using Brelvik.Controls;
using Brelvik.Wheel;
using Engine;
using Toolkit.Tests.MetaScreens;
using Color = Engine.Color;

namespace Toolkit.Tests.Wheel;

/// <summary>
/// A wheel of eight coin slices (100, 200 ... 800) centred at <see cref="Centre"/> in screen pixels, with its
/// tick, touch receiver, container, tickets, counter, tutorial hand and god rays.
/// </summary>
public sealed class WheelScene : MetaScene
{
    public static readonly Vector2 Centre = new(500f, 800f);

    private readonly GameObject m_Root;
    private int m_Touch;

    public WheelScene(int slots = 8)
    {
        var root = new GameObject("WheelScreen", typeof(RectTransform));
        m_Root = root;
        root.SetActive(false);
        var wheel = Ui("Wheel", root.Transform);
        wheel.Transform.Position = new Vector3(Centre, 0f);
        Wheel = wheel.AddComponent<FortuneWheel>();
        Wheel.m_WheelSlotToInstantiate = Templates.Build(BuildSlice).GetComponent<FortuneWheelSlot>();
        Wheel.m_Knob = Templates.Build(() => Ui("Knob", null, typeof(Image))).GetComponent<Image>();
        Wheel.m_Knob.Transform.LocalPosition = new Vector3(0f, 300f, 0f);
        Wheel.m_Slots = Enumerable.Range(0, slots).Select(i => new WheelSlotData
        {
            baseWheelSlotDataAsset = new CurrencyBaseWheelSlot { Name = "Coins" + i, Quantity = (i + 1) * 100 },
            Color = new Color(0.1f * i, 0.5f, 0.5f, 1f),
        }).ToArray();

        Tick = Ui("Tick", root.Transform).AddComponent<Tick>();
        Tick.m_Wheel = Wheel;
        Wheel.m_Tick = Tick;

        Controls = Ui("Controls", root.Transform).AddComponent<FortuneWheelControlsManager>();
        Controls.m_Wheel = Wheel;

        Tickets = Ui("Tickets", root.Transform).AddComponent<TicketManager>();
        Tickets.m_Wheel = Wheel;

        Counter = Ui("Counter", root.Transform, typeof(RichTextLabel)).AddComponent<FortuneWheelSpinCounter>();
        Counter.m_TicketManager = Tickets;
        Counter.m_Text = Counter.GetComponent<RichTextLabel>();

        Container = Ui("Container", root.Transform).AddComponent<FortuneWheelContainer>();
        Container.m_FortuneWheel = Wheel;
        Container.m_TicketManager = Tickets;
        Container.m_FreeButton = Ui("Free", Container.Transform);
        Container.m_RewardedButton = Ui("Rewarded", Container.Transform);
        Container.m_NoSpinButton = Ui("NoSpin", Container.Transform);
        Container.m_Title = Ui("Title", Container.Transform);
        Container.m_CloseButton = Ui("Close", Container.Transform);

        Hand = Ui("Hand", root.Transform, typeof(Image)).AddComponent<FortuneWheelTutorialHand>();
        Hand.m_Wheel = Wheel;
        Hand.m_TutorialHand = Hand.GetComponent<Image>();
        Hand.m_TutorialHand.Enabled = false;

        Rays = Ui("Rays", root.Transform, typeof(Image)).AddComponent<FortuneWheelGodRays>();
        Rays.m_FortuneWheel = Wheel;
        Rays.GetComponent<Image>().Enabled = false;

        root.SetActive(true);
        World.Step();
    }

    public FortuneWheel Wheel { get; }
    public Tick Tick { get; }
    public FortuneWheelControlsManager Controls { get; }
    public TicketManager Tickets { get; }
    public FortuneWheelSpinCounter Counter { get; }
    public FortuneWheelContainer Container { get; }
    public FortuneWheelTutorialHand Hand { get; }
    public FortuneWheelGodRays Rays { get; }

    /// <summary>The wheel's world z angle in [0, 360).</summary>
    public float WheelAngle => Normalize(Wheel.Transform.EulerAngles.Z);

    public static float Normalize(float degrees) => (degrees % 360f + 360f) % 360f;

    /// <summary>A finger 300 pixels above the centre moving sideways by <paramref name="dx"/>, once, then lifted.</summary>
    public void Flick(float dx)
    {
        Drag(dx);
        ControlManager.Instance.NotifyInputReleased(m_Touch, Centre + new Vector2(dx, 300f), Time.UnscaledTime);
        m_Touch++;
    }

    /// <summary>One movement of a finger from 300 pixels above the centre, sideways by <paramref name="dx"/>.</summary>
    public void Drag(float dx) =>
        ControlManager.Instance.NotifyInputMoved(m_Touch, Centre + new Vector2(0f, 300f), new Vector2(dx, 0f), Time.UnscaledTime);

    /// <summary>Steps until the wheel announces its stop; the number of seconds it took.</summary>
    public float RunUntilStopped(float limit = 30f)
    {
        var stopped = false;
        Wheel.OnWheelStopped += () => stopped = true;
        var frames = 0;
        while (!stopped)
        {
            World.Step();
            Assert.True(++frames * Engine.Testing.TestWorld.FrameTime < limit, "the wheel never stopped");
        }
        return frames * Engine.Testing.TestWorld.FrameTime;
    }

    public override void Dispose()
    {
        // The wheel listens to class-wide input events: it must be destroyed before its world goes.
        EngineObject.DestroyImmediate(m_Root);
        base.Dispose();
    }

    private static GameObject BuildSlice()
    {
        var slice = Ui("Slice", null);
        var view = slice.AddComponent<FortuneWheelSlot>();
        view.m_BackgroundImage = Ui("Background", slice.Transform, typeof(Image)).GetComponent<Image>();
        view.m_Icon = Ui("Icon", slice.Transform, typeof(Image)).GetComponent<Image>();
        view.m_Icon.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        view.m_Quantity = Ui("Quantity", slice.Transform, typeof(RichTextLabel)).GetComponent<RichTextLabel>();
        return slice;
    }
}
