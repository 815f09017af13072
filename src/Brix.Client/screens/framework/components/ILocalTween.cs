namespace Brix.Client.Screens.Framework.Components;

/// <summary>An effect its owner advances from its own frame update.</summary>
public interface ILocalTween
{
    void Update(float deltaTime);
}
