using System.Numerics;
using Brelvik.Audio;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// The way out of a full board: while a unit other than the lead is dragged in the menu, a target shows over the
/// buy buttons; a unit let go on it goes back to its cell and a confirmation asks whether to take it off the board
/// for good. No coins come back.
/// </summary>
public class UnitRemovalTarget : Behaviour
{
    public RectTransform m_Target;
    public Image m_TargetFace;
    public Color m_IdleColor = Color.White;
    public Color m_HoverColor = Color.White;
    public GameObject m_Confirmation;
    public RichTextLabel m_QuestionText;

    [NonSerialized] private BaseCharacter m_UnitToRemove;
    [NonSerialized] private Subscription m_StateListener;

    public bool IsTargetShown => m_Target.GameObject.ActiveSelf;

    public bool IsAsking => m_Confirmation.ActiveSelf;

    protected override void OnCreate()
    {
        m_Target.GameObject.SetActive(false);
        m_Confirmation.SetActive(false);
    }

    protected override void OnStart() => m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);

    protected override void OnDestroy() => m_StateListener.Dispose();

    /// <summary>Shows the target for a unit just picked up in the menu, unless it is the lead.</summary>
    public void ShowFor(BaseCharacter character)
    {
        var removable = BaseGameManager.Instance?.CurrentState == State.MENU && CharacterGridManager.CanRemove(character);
        m_Target.GameObject.SetActive(removable);
        SetHovered(false);
    }

    public void HideTarget() => m_Target.GameObject.SetActive(false);

    /// <summary>Whether the finger at <paramref name="screenPosition"/> is over the shown target.</summary>
    public bool IsOver(Vector2 screenPosition) =>
        IsTargetShown && RectTransformUtility.RectangleContainsScreenPoint(m_Target, screenPosition);

    public void SetHovered(bool hovered) => m_TargetFace.Color = hovered ? m_HoverColor : m_IdleColor;

    /// <summary>Opens the confirmation for a unit let go on the target.</summary>
    public void Ask(BaseCharacter character)
    {
        HideTarget();
        m_UnitToRemove = character;
        m_QuestionText.Text = "Remove this " + UnitName(character) + " (level " + (int)character.CharacterLevel
            + ") for good? No coins come back.";
        m_Confirmation.SetActive(true);
    }

    /// <summary>The confirmation's remove button.</summary>
    public void Confirm()
    {
        AudioManager.Play(AudioEvents.UIButton);
        var character = m_UnitToRemove;
        Close();
        CharacterGridManager.Instance?.RemoveCharacter(character);
    }

    /// <summary>The confirmation's keep button.</summary>
    public void Cancel()
    {
        AudioManager.Play(AudioEvents.UIButton);
        Close();
    }

    private void Close()
    {
        m_UnitToRemove = null;
        m_Confirmation.SetActive(false);
    }

    private void OnStateChanged(State state)
    {
        if (state == State.MENU)
            return;
        HideTarget();
        Close();
    }

    private static string UnitName(BaseCharacter character) =>
        Library.Instance != null && Library.Instance.CharacterInfos.TryGetValue(character.CharacterType, out var data) && !string.IsNullOrEmpty(data.Name)
            ? data.Name
            : character.CharacterType.ToString();
}
