/// <summary>Shows the character's hearts; told of every hit and of every refill.</summary>
public interface IHealthIndicator
{
    void Damage(int amount);

    void AddHealth(int amount);

    void SetHealth(int amount);
}
