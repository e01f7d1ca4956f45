/// <summary>Something that hits can hurt.</summary>
public interface IDamagable
{
    void OnDamage(int damage);
}
