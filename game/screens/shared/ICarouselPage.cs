namespace Redoubt;

/// <summary>A page that fills a <see cref="Carousel"/> and says how far it may go.</summary>
public interface ICarouselPage
{
    bool pVisible { get; }

    /// <summary>Whether there is something before the centre.</summary>
    bool CanMoveLeft();

    /// <summary>Whether there is something after the centre.</summary>
    bool CanMoveRight();

    /// <summary>The holders are back at rest after a slide, and want new contents; left means the next entry came in.</summary>
    void OnSlid(bool left);
}
