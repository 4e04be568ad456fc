using System.Globalization;
using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Ui.Icons;

namespace Halvex;

/// <summary>
/// One quest of the quest list: its text and icon, a marker per step (claimed or not), and either the
/// progress towards the current target with its reward, the claim button, or "finished".
/// </summary>
public sealed class QuestListItemView : ListRow<Quest>
{
    /// <summary>Texts follow a counter that may change every frame at most this often (seconds).</summary>
    public const float RedrawSeconds = 0.25f;

    public required RichTextLabel description { get; init; }
    public required RichTextLabel rewardDescriotion { get; init; }
    public required Slider avancement { get; init; }
    public required Button claimButton { get; init; }
    public required Func<SceneObject, Image> stageTemplate { get; init; }
    public required SceneObject stageTransform { get; init; }

    /// <summary>Index 0: a step still to claim; index 1: a claimed step.</summary>
    public required Engine.Graphics.Color[] stagesStatut { get; init; }
    public required LocalizationSystem localizationSystem { get; init; }
    public required RichTextLabel buttonText { get; init; }
    public required Label sliderText { get; init; }
    public required QuestBook quests { get; init; }

    /// <summary>Every quest step claimed so far.</summary>
    public IValueState<BigDouble> nbrChallengeValid => quests.ClaimedSteps;
    public required Image challengeIcon { get; init; }
    public required Purse premium { get; init; }
    public required Func<RewardAnimationManager?> rewardAnimation { get; init; }

    private readonly List<Image> stages = [];
    private IValueState<BigDouble>? counter;
    private bool textsDirty;
    private float sinceRedraw = RedrawSeconds;

    public override void Refresh()
    {
        Follow(Model?.Listener());
        BuildStages();
        UIUpdate(counter?.Value ?? BigDouble.Zero);
    }

    /// <summary>Redraws the row for a counter value: which part shows at once, the texts too.</summary>
    public void UIUpdate(BigDouble value)
    {
        if (Model is null)
        {
            return;
        }

        UpdateState(value);
        UpdateUIText();
        if (Model.IsCompleted())
        {
            description.Text = localizationSystem.GetValue("FINISH");
        }

        textsDirty = false;
        sinceRedraw = 0;
    }

    public void UpdateUIText()
    {
        if (Model is not { } quest)
        {
            return;
        }

        var target = Amount(quest.TargetChalllenge());
        description.Text = localizationSystem.GetValueFormat(quest.Description(), target);
        rewardDescriotion.Text = localizationSystem.GetValueFormat("REWARD_CHALLENGE", Amount(new BigDouble(quest.TargetChalllengeReward())))
            + " " + VelloroTool.IconText(IconNames.Premium, 0);
        buttonText.Text = VelloroTool.IconText(IconNames.Premium, 0) + " " + quest.TargetChalllengeReward().ToString(CultureInfo.InvariantCulture);
        sliderText.Text = Amount(quest.CurrentQuantity) + "/" + target;
        challengeIcon.SpriteName = quest.Icon();
    }

    /// <summary>Claims the current step through the quests' owner, then flies its reward in five coins.</summary>
    public void ValidChallenge()
    {
        if (Model is not { } quest || counter is null)
        {
            return;
        }

        var step = quest.Lvl;
        var reward = quest.TargetChalllengeReward();
        if (!quests.Claim(quest))
        {
            return;
        }

        claimButton.Interactable = false;
        rewardAnimation()?.StartAnimation(reward / 5, PremiumIcon, premium);
        if (step < stages.Count)
        {
            stages[step].Color = stagesStatut[1];
        }

        UpdateUIText();
        UIUpdate(counter.Value);
    }

    /// <summary>The premium coin's place in the reward animation's icons.</summary>
    public const int PremiumIcon = 1;

    protected override void Awake() => claimButton.Clicked += ValidChallenge;

    protected override void Update()
    {
        sinceRedraw += Context.Time.DeltaTime;
        if (textsDirty && sinceRedraw >= RedrawSeconds && counter is not null)
        {
            UIUpdate(counter.Value);
        }
    }

    protected override void OnDestroy()
    {
        Follow(null);
        base.OnDestroy();
    }

    private void Follow(IValueState<BigDouble>? next)
    {
        if (ReferenceEquals(counter, next))
        {
            return;
        }

        if (counter is not null)
        {
            counter.onValueChange -= OnCounterChanged;
        }

        counter = next;
        if (counter is not null)
        {
            counter.onValueChange += OnCounterChanged;
        }
    }

    // The counter may change every frame (money earned): what shows follows at once, the texts a few times a second.
    private void OnCounterChanged(BigDouble value)
    {
        if (Model is null)
        {
            return;
        }

        UpdateState(value);
        textsDirty = true;
    }

    private void UpdateState(BigDouble value)
    {
        var quest = Model!;
        if (quest.IsCompleted())
        {
            Show(progress: false, claim: false);
        }
        else if (quest.ChallengeStepOK())
        {
            claimButton.Interactable = true;
            Show(progress: false, claim: true);
        }
        else
        {
            Show(progress: true, claim: false);
            var target = quest.TargetChalllenge();
            avancement.SetValueWithoutNotify(target > BigDouble.Zero ? (float)(double)(value / target) : 0f);
        }
    }

    private void BuildStages()
    {
        foreach (var stage in stages)
        {
            stage.Owner.Destroy();
        }

        stages.Clear();
        if (Model is not { } quest)
        {
            return;
        }

        for (var i = 0; i < quest.QuestNbrMax(); i++)
        {
            var stage = stageTemplate(stageTransform);
            stage.Color = stagesStatut[i < quest.Lvl ? 1 : 0];
            stages.Add(stage);
        }
    }

    private void Show(bool progress, bool claim)
    {
        avancement.Owner.SetActive(progress);
        rewardDescriotion.Owner.SetActive(progress);
        claimButton.Owner.SetActive(claim);
    }

    private static string Amount(BigDouble value) => Autre.Convert.ConvertMoney(value, abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: true);
}
