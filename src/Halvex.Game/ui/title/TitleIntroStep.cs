namespace Halvex.Ui.Title;

/// <summary>Where the title's intro is, in the order the steps run.</summary>
public enum TitleIntroStep
{
    LogoFade,
    LogoSlide,
    TitleFade,
    Wait,
    FieldFade,
    ButtonFade,
    Done,
}
