using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Progression;

/// <summary>
/// One skill's button: locked with a full image until the level number <see cref="lvActivate"/> is
/// reached, then clickable; every click locks it for <see cref="time"/> seconds of game time while the
/// image empties. Clicking plays no sound. The skill itself is wired to the button's click in the scene.
/// </summary>
public sealed class SkillButton : Component
{
    /// <summary>Seconds of game time of the cooldown after each use.</summary>
    public float time;

    /// <summary>The level number at which the button unlocks; 1 or less never unlocks.</summary>
    public int lvActivate;

    /// <summary>Fill 1 = locked, 0 = ready.</summary>
    public UiImage? imageCountDown;

    private readonly EventHandler levelSystemOnLevelChangedHandler;
    private UiButton? skillButton;
    private LevelSystem? levelSystem;
    private readonly Action noInteractAction;
    private float countDown;
    private float fill;
    private bool onInteract;
    private bool onActivate;
    private int uses;

    /// <summary>Seconds of cooldown left.</summary>
    public float CountDown => countDown;

    /// <summary>The image's fill, 0 to 1.</summary>
    public float Fill => fill;

    public bool OnInteract => onInteract;

    public bool OnActivate => onActivate;

    /// <summary>Clicks that fired the skill in this battle.</summary>
    public int Uses => uses;

    public SkillButton()
    {
        noInteractAction = Used;
        levelSystemOnLevelChangedHandler = LevelSystem_OnLevelChanged;
    }

    protected override void OnCreate()
    {
        skillButton = GetComponent<UiButton>();
        countDown = time;
        NoInteract();
    }

    protected override void OnStart()
    {
        skillButton?.OnClick.AddListener(noInteractAction);
        // Without the level system the button stays locked.
        levelSystem = Engine.Require<LevelPlayer>(this)?.LevelSystem;
        if (levelSystem is null)
        {
            return;
        }

        levelSystem.OnLevelChanged += levelSystemOnLevelChangedHandler;
    }

    /// <summary>In this order: the cooldown runs on scaled time, an empty image readies the button, the button follows.</summary>
    protected override void OnUpdate()
    {
        if (!onInteract && onActivate)
        {
            countDown -= Time.DeltaTime;
            SetFill(time > 0f ? countDown / time : 0f);
        }

        if (fill <= 0f)
        {
            onInteract = true;
            countDown = time;
        }

        if (skillButton is not null)
        {
            skillButton.Interactable = onInteract;
        }
    }

    protected override void OnDestroy()
    {
        if (levelSystem is not null)
        {
            levelSystem.OnLevelChanged -= levelSystemOnLevelChangedHandler;
        }

        if (noInteractAction is not null)
        {
            skillButton?.OnClick.RemoveListener(noInteractAction);
        }
    }

    private void Used()
    {
        uses++;
        NoInteract();
    }

    private void NoInteract()
    {
        SetFill(1f);
        onInteract = false;
    }

    /// <summary>The level system raises one event per level, so a gain from 4 to 6 shows 5 on the first.</summary>
    private void LevelSystem_OnLevelChanged(object? sender, EventArgs e)
    {
        if (levelSystem is null || levelSystem.GetLevelNumber() != lvActivate)
        {
            return;
        }

        onInteract = true;
        onActivate = true;
        SetFill(0f);
    }

    /// <summary>The image clamps its fill to 0..1; the button reads the clamped value.</summary>
    private void SetFill(float value)
    {
        fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (imageCountDown is not null)
        {
            imageCountDown.FillAmount = fill;
        }
    }
}
