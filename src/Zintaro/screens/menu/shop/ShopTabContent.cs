/*
 * Base of the shop's pages: it calls UpdateProducts whenever the page is enabled, and a page with
 * nothing to bring up to date leaves that empty.
 */
namespace Tavrin;

/// <summary>One page of the shop.</summary>
public class ShopTabContent : SceneObject
{
    public virtual void UpdateProducts()
    {
    }

    public void SetActive(bool value) => Active = value;

    protected override void OnEnable() => UpdateProducts();
}
