/*
 * PopupBase fades both ways for FadeIn on entry or FadeOut on exit; other values, None included,
 * slide.
 */
namespace Pelnor;

public enum PopupAnim
{
    None = 0,
    SlideIn = 1,
    SlideOut = 2,
    FadeIn = 3,
    FadeOut = 4,
}
